/*
 * Locks the bow until the step starts, then lets the player drag it until it meets its target.
 * That contact sets isInteractionDone, takes the bow from the player and glides it to the target,
 * and the step ends only when the glide does. A release before the contact is refused.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>The old bow is taken out of the hair and laid in the dish.</summary>
public sealed class RemoveBow : StepBase
{
    public const float SettleTime = 0.2f;

    public required Bow _bow;
    public required Node _tfParent;

    /// <summary>Set while the player holds the bow: a pause lets go of every tool, held or not.</summary>
    private bool isPicked;

    public override void InitStep()
    {
        base.InitStep();
        _bow.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        _bow.SetActiveDrag(true);
        _bow.SetInitPosition();
        _bow.SetCallbackWithAction(Picked, null, Released);
        _bow.SetCallbackDone(Reached);
        base.StartStep();
    }

    public override void EndStep() => base.EndStep();

    private void Picked()
    {
        isPicked = true;
        ESound.HeadWashing_Remove_2.Play();
    }

    private void Released()
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
            _bow.Refuse();
    }

    private void Reached()
    {
        if (isInteractionDone)
            return;
        // Set before the drag is force-stopped, so that a release raised by that stop would not
        // refuse the bow.
        isInteractionDone = true;
        // The bow goes to the world position of the first collider it met, while _tfParent only
        // becomes its parent.
        var place = _bow.Results[0].Node.Position;
        _bow.ForceStopDrag();
        _bow.SetActiveDrag(false);
        _bow.RemoveAllEvent();
        _bow.Node.SetParent(_tfParent);
        _bow.BackToOriginScale();
        DragObjectHelper.MoveObjectInWorld(
            _bow,
            place,
            SettleTime,
            onComplete: () =>
            {
                ESound.HeadWashing_Remove.Play();
                EndStep();
            }
        );
    }
}
