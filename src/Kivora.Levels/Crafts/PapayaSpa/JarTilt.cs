namespace Kivora.Level.Papaya;

/// <summary>A short pose that a node takes on cue and leaves again: the jar tipping, its lid lifting.</summary>
public sealed class JarTilt : Component
{
    public const float Time = 0.25f;

    public float _angle;
    public Vector2 _lift;

    private Vector2 _restPosition;
    private float _restAngle;
    private Tween? _turn;
    private Tween? _move;

    public void Play() => Pose(_restAngle + _angle, _restPosition + _lift);

    public void Rewind() => Pose(_restAngle, _restPosition);

    protected override void OnCreate() => (_restPosition, _restAngle) = (Node.LocalPosition, Node.LocalAngle);

    // Only its own motions are replaced: the node may be flying home meanwhile.
    private void Pose(float angle, Vector2 position)
    {
        _turn?.Kill();
        _turn = Node.LocalRotateTo(angle, Time);
        // A pose without a lift leaves the node where it is carried.
        if (_lift == Vector2.Zero)
            return;
        _move?.Kill();
        _move = Node.LocalMoveTo(position, Time);
    }
}
