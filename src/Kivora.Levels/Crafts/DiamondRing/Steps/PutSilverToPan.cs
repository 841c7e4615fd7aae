/*
 * Carries the silver over repeated drags of the tongs: Pickup hangs a piece on them, Drop sends it
 * to its twin in the pan, and Release decides what the tongs do next. The done callback only sets
 * isInteractionDone, so the step ends at the release that follows, after the tongs have faded.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.DiamondRingLevel;

/// <summary>The tongs carry the silver pieces one at a time from their dish into the pan.</summary>
public sealed class PutSilverToPan : StepBase
{
    private const float PlaceTime = 0.2f;
    private const float FadeTime = 0.5f;

    public required Tong _tong;
    public required SilverHolder _silverHolder;
    public int _silverPickupOrder = 11;

    /// <summary>A release after a piece was put in the pan is no miss, though the tongs go back for the next.</summary>
    private bool droppedInThisDrag;

    public override void InitStep()
    {
        base.InitStep();
        _tong.SetActiveDrag(false);
        _tong.SetCallbackWithAction(() => droppedInThisDrag = false, endDrag: Release);
        _tong.SetCallbackDone(() => isInteractionDone = true);
        _tong.SetInteract(Pickup, Drop);
    }

    public override void StartStep()
    {
        _tong.SetInitPosition();
        _tong.SetActiveDrag(true);
        base.StartStep();
    }

    private void Pickup()
    {
        ESound.DiamondRing_Tweezers.Play();
        if (
            _tong.Results.Select(found => found.Node.Get<Silver>()).FirstOrDefault(silver => silver is not null)
            is not { } piece
        )
            return;
        // The world pose is dropped and the local one zeroed below, so a piece sits the same way
        // in the tongs wherever it lay.
        piece.Node.SetParent(_tong.TfSilverHolder, keepWorldPose: false);
        piece.Model.SortingOrder = _silverPickupOrder;
        piece.Node.LocalPosition = Vector2.Zero;
        piece.Node.LocalAngle = 0;
        piece.Node.PunchScale(0.25f, 0.25f);
    }

    private void Drop()
    {
        if (_tong.GetCurrentSilverHolding() is not { } piece)
            return;
        // Set before the twin is looked up, so the release counts as a drop even when no twin is
        // found.
        droppedInThisDrag = true;
        _tong.SetActiveSilverCollider(piece, false);
        // Taken off the tongs before it moves, or their further motion would carry it along.
        piece.Node.SetParent(Node);
        if (_silverHolder.GetSilverInPan(piece) is not { } twin)
            return;
        piece.Node.RotateTo(twin.Node.Angle, PlaceTime);
        piece
            .Node.MoveTo(twin.Node.Position, PlaceTime)
            .Then(() =>
            {
                Feedback.Vibrate();
                ESound.DiamondRing_PutIn.Play();
                // The twin takes over at the same place and angle, so hiding the carried piece
                // isn't noticed.
                _silverHolder.ActiveSilverInPan(piece);
                piece.Node.Hide();
            });
    }

    private void Release()
    {
        // While pieces remain, a drag that dropped one sends the tongs back ready for the next,
        // and one that dropped nothing is refused.
        if (!isInteractionDone)
        {
            if (droppedInThisDrag)
                _tong.ResetPosition(isActiveDrag: true);
            else
                _tong.Refuse();
            return;
        }
        _tong.SetActiveDrag(false);
        _tong.RemoveAllEvent();
        DragObjectHelper.FadeAway(_tong, FadeTime, () => base.EndStep());
    }
}
