/*
 * Keeps the pin locked until the step starts, then waits for a drag to bring it to its target.
 * Reaching it swaps the dragged pin for the one in the hair and ends the step in the same call,
 * with no release needed.
 */
using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>The new bow is pinned into the clean, dry hair.</summary>
public sealed class WearNewBow : StepBase
{
    public required HairPin _hairPin;
    public required Node _goHairPinInHead;

    private bool isPicked;

    public override void InitStep()
    {
        base.InitStep();
        _hairPin.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        HeartHandler.Instance.ShowHeart(false);
        _hairPin.SetActiveDrag(true);
        _hairPin.SetInitPosition();
        _hairPin.SetCallbackWithAction(() => isPicked = true, null, Released);
        _hairPin.SetCallbackDone(Reached);
        base.StartStep();
    }

    public override void EndStep() => base.EndStep();

    private void Released()
    {
        // A release with no pick before it, as when a pause lets go of every tool, must not refuse
        // a pin that nobody holds.
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
            _hairPin.Refuse();
    }

    private void Reached()
    {
        if (isInteractionDone)
            return;
        isInteractionDone = true;
        ESound.HeadWashing_Attach.Play();
        _hairPin.ForceStopDrag();
        _hairPin.SetActiveDrag(false);
        _hairPin.RemoveAllEvent();
        _hairPin.Node.Active = false;
        _goHairPinInHead.Active = true;
        EndStep();
    }
}
