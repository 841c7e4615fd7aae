using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>A new component is dragged onto its place, where its outline shows, and stays fitted there.</summary>
public sealed class AttachComponent : MiniStepBase
{
    private const float MoveTime = 0.2f;

    public required Node parentHolder;
    public required DraggableObject draggableObject;
    public Node? goModelShadow;

    private bool held;

    public override void SubcribeEventDrag()
    {
        draggableObject.SetCallbackWithAction(
            beginDrag: () => held = true,
            endDrag: () =>
            {
                if (!held)
                    return;
                held = false;
                // Let go short of its place, it flies home with the miss sound.
                draggableObject.Refuse();
            }
        );
        draggableObject.SetCallbackDone(Fitted);
    }

    private void Fitted()
    {
        var place = draggableObject.Results[0].Node;
        AudioManager.Instance.PlaySound(ESound.FixingCamera_remove_and_install);
        draggableObject.RemoveAllEvent();
        draggableObject
            .Node.MoveTo(place.Position, MoveTime)
            .Then(() =>
            {
                goModelShadow?.Hide();
                draggableObject.Node.SetParent(parentHolder);
                EndStep();
            });
    }
}
