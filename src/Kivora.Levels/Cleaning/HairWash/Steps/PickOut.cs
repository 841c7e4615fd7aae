using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// Pieces are picked out of the hair with one pair of tweezers and dropped off one by one; the tweezers are put away at
/// the first release after the last.
/// </summary>
public abstract class PickOut : MiniStepBase
{
    public required Tweezers _tweezers;

    private bool isPicked;

    public override void SubcribeEventDrag()
    {
        _tweezers.SetCallbackWithAction(() => isPicked = true, null, Released);
        _tweezers.SetInteract(PickUp, _tweezers.RemoveCurrentDirty);
        _tweezers.SetCallbackDone(() => isInteractionDone = true);
    }

    private void Released()
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
        {
            _tweezers.Refuse();
            return;
        }
        HairTools.Finish(_tweezers);
        _tweezers.SetInteract(null, null);
        EndStep();
    }

    private void PickUp()
    {
        ESound.HeadWashing_Tweezers.Play();
        var piece = _tweezers.Results[0].Node;
        piece.SetParent(_tweezers.TfHolder);
        piece.LocalPosition = Vector2.Zero;
    }
}
