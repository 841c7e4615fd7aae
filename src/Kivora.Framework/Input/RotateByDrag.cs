/// <summary>Turns its node as the pointer drags sideways, and lets it spin on after the release.</summary>
public sealed class RotateByDrag : Component, IDragHandler
{
    public Axis axis = Axis.Y;

    /// <summary>Degrees for each screen pixel dragged.</summary>
    public float rotationSpeed = 0.5f;

    /// <summary>How much the turn per frame shrinks in a second.</summary>
    public float rotationDamping = 10;

    private float _turnPerFrame;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public void OnPointerDrag() => _turnPerFrame = Pointer.Delta.X * rotationSpeed;

    protected override void OnUpdate()
    {
        if (Pointer.Target != Node)
            _turnPerFrame = MathF.CopySign(
                MathF.Max(MathF.Abs(_turnPerFrame) - rotationDamping * Time.Delta, 0),
                _turnPerFrame
            );
        var euler = Node.LocalEuler;
        euler[(int)axis] += _turnPerFrame;
        Node.LocalEuler = euler;
    }
}
