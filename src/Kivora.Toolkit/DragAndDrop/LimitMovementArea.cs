namespace Kivora.KorrinCommon;

public class LimitMovementArea : Component
{
    public required LimitObjectHolder _limitObjectHolder;

    protected override void OnStart() =>
        LimitObjectHolder.CheckCorners(_limitObjectHolder.TfMin, _limitObjectHolder.TfMax);

    // Late, so that a tool is back inside before it is drawn, however it was moved.
    protected override void OnLateUpdate() =>
        Node.Position = new Rect(_limitObjectHolder.TfMin.Position, _limitObjectHolder.TfMax.Position).Clamp(
            Node.Position
        );
}
