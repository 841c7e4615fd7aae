/*
 * Alternates between a spoon the player drags and a clip that does the scooping. When the spoon is
 * done it is hidden and the clip plays; the clip's events, passed on by the relay, move a single
 * reused piece of pulp and then bring the spoon back. _scoopedCount links the rounds: it picks the
 * lump to hide and decides whether another scoop follows.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.PumpkinLevel;

/// <summary>Each time the spoon reaches the pumpkin, a clip scoops one lump of pulp out.</summary>
public sealed class ScoopingPumpkin : StepBase
{
    internal const string ScoopClip = "ScoopPumpkin";

    /// <summary>Its node carries the <see cref="PumpkinAnimationEvent"/>.</summary>
    public required ClipPlayer _pumpkinAnimation;
    public required Node _tfSpoonInAnimation;
    public required Node _tfPumpkinPiece;

    /// <summary>Where the piece sits in the clip's spoon.</summary>
    public required Node _tfPumpkinPiecePosition;
    public required Spoon _spoon;
    public int _totalScoopCount = 3;
    public required List<Node> goPumpkinIntestinesList;

    /// <summary>
    /// Goes up only in EndScoop, so during a clip it is still the index of the lump being scooped,
    /// from 0.
    /// </summary>
    private int _scoopedCount;
    private Tween? _dropTween;

    private PumpkinAnimationEvent Relay => _pumpkinAnimation.Node.Require<PumpkinAnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        _spoon.PutAway();
    }

    public override void StartStep()
    {
        _spoon.ReturnWhenDropped();
        _spoon.SetCallbackDone(BeginScoop);
        Relay.OnScoopingPumpkin.Add(OnScoopingPumpkin);
        Relay.OnRemovePumpkin.Add(OnRemovePumpkin);
        Relay.OnEndEvent.Add(EndScoop);
        _spoon.BringIn(base.StartStep);
    }

    public override void EndStep()
    {
        Relay.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    private void BeginScoop()
    {
        _spoon.PutAway();
        _pumpkinAnimation.Play(ScoopClip);
    }

    private void OnScoopingPumpkin()
    {
        ESound.Pumpkin_Spoon_Scoop.Play();
        Feedback.Vibrate();
        // The list needs an entry for each scoop: a total of 3 uses indexes 0 to 2.
        goPumpkinIntestinesList[_scoopedCount].Hide();
        // A fall still running from the last scoop would pull the reused piece off the spoon and
        // hide it.
        _dropTween?.Kill();
        _tfPumpkinPiece.SetParent(_tfSpoonInAnimation);
        _tfPumpkinPiece.Angle = _tfPumpkinPiecePosition.Angle;
        _tfPumpkinPiece.Position = _tfPumpkinPiecePosition.Position;
        _tfPumpkinPiece.Show();
    }

    private void OnRemovePumpkin()
    {
        // Off the spoon's node, the piece falls without following the spoon's further movement.
        _tfPumpkinPiece.SetParent(_pumpkinAnimation.Node);
        _dropTween = _tfPumpkinPiece.MoveBy(new(0, -10), 1).Then(_tfPumpkinPiece.Hide);
    }

    private void EndScoop()
    {
        _spoon.Node.Position = _tfSpoonInAnimation.Position;
        _spoon.Node.Show();
        // With a total of 3, counts 1 and 2 send the spoon back draggable; 3 fades it, then ends
        // the step.
        if (++_scoopedCount < _totalScoopCount)
            _spoon.ResetPosition(isActiveDrag: true);
        else
            DragObjectHelper.FadeAway(_spoon, 0.5f, EndStep);
    }
}
