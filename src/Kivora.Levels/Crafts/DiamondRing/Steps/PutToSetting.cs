using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>A sub-step of the setting: its tool is carried to its target, and what it makes there is shown.</summary>
public abstract class PutToSetting : MiniStepBase
{
    protected abstract DragAndDropByCollider Tool { get; }
    protected abstract Node Placed { get; }

    public override void SubcribeEventDrag()
    {
        Tool.SetCallbackWithAction(endDrag: Tool.Refuse);
        Tool.SetCallbackDone(Place);
    }

    private void Place()
    {
        ESound.DiamondRing_Attach.Play();
        Tool.SetActiveDrag(false);
        Tool.RemoveAllEvent();
        Tool.Node.Hide();
        Placed.Show();
        EndStep();
    }
}
