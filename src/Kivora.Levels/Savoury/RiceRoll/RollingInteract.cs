/// <summary>
/// The touch surface of the rolling mat: a press on it and a release further than 200 screen pixels to one side read
/// as a roll forward (to the right) or back (to the left). The height of the swipe does not matter.
/// </summary>
public sealed class RollingInteract : Component, IPressHandler, IReleaseHandler
{
    public const float Threshold = 200;

    public required Collider _collider;
    public Vector2 _startPos;
    public Vector2 _endPos;

    public event Action? OnRollingForward;
    public event Action? OnRollingBack;

    public RollingInteract SetActiveCollider(bool active)
    {
        _collider.Enabled = active;
        return this;
    }

    public void OnPointerPress() => _startPos = Pointer.Position;

    public void OnPointerRelease()
    {
        _endPos = Pointer.Position;
        var dx = _endPos.X - _startPos.X;
        if (MathF.Abs(dx) <= Threshold)
            return;
        if (dx > 0)
            OnRollingForward?.Invoke();
        else
            OnRollingBack?.Invoke();
    }
}
