namespace Kivora.KorrinCommon;

public class LimitMovementArea : Component
{
    public required LimitObjectHolder _limitObjectHolder;

    // Late, so that a tool is back inside before it is drawn, however it was moved.
    protected override void OnLateUpdate() =>
        Node.Position = new Rect(_limitObjectHolder.TfMin.Position, _limitObjectHolder.TfMax.Position).Clamp(
            Node.Position
        );
}
