namespace Brask;

/// <summary>
/// Waits for a swipe anywhere on the screen, and decides once per press. Any sideways movement wins over a vertical one.
/// </summary>
public class SwipeDetector : Component
{
    public SwipeDirection _direction;

    /// <summary>In screen pixels.</summary>
    public float _minDistanceForSwipe = 0.5f;
    public bool _autoDisable;

    private Vector2 _fingerDownPosition;
    private bool _check;

    public EventList _onSwipe { get; } = new();

    protected override void OnUpdate()
    {
        // A press on the interface ends an undecided check, or the way from the last tap to it would be a swipe.
        if (Pointer.TouchBegan)
            (_check, _fingerDownPosition) = (Pointer.WentDown, Pointer.Position);
        var way = Pointer.Position - _fingerDownPosition;
        if (!_check || way.Length() <= _minDistanceForSwipe)
            return;
        _check = false;
        if (DirectionOf(way) != _direction)
            return;
        _onSwipe.Raise();
        if (_autoDisable)
            Enabled = false;
    }

    private static SwipeDirection DirectionOf(Vector2 way) =>
        way switch
        {
            { X: < 0 } => SwipeDirection.Left,
            { X: > 0 } => SwipeDirection.Right,
            { Y: < 0 } => SwipeDirection.Down,
            { Y: > 0 } => SwipeDirection.Up,
            _ => SwipeDirection.None,
        };
}
