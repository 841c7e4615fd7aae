namespace Framework;

/// <summary>Tells swipes and taps on its node by how far the pointer travelled, in screen pixels. One release can be both.</summary>
public sealed class SwipeZone : Component, IReleaseHandler
{
    public float _minimalSwipeLength = 50;
    public float _maximumPressLength = 10;

    public EventList<ESwipeDirection> OnZoneSwiped { get; } = new();
    public EventList OnZonePressed { get; } = new();

    public void OnPointerRelease()
    {
        var travel = Pointer.Position - Pointer.PressPosition;
        if (travel.Length() > _minimalSwipeLength)
            OnZoneSwiped.Raise(DirectionOf(travel));
        if (travel.Length() < _maximumPressLength)
            OnZonePressed.Raise();
    }

    private static ESwipeDirection DirectionOf(Vector2 travel) =>
        Angles.Wrap(travel.Heading) switch
        {
            >= 45 and < 135 => ESwipeDirection.Up,
            >= 135 and < 225 => ESwipeDirection.Left,
            >= 225 and < 315 => ESwipeDirection.Down,
            _ => ESwipeDirection.Right,
        };
}
