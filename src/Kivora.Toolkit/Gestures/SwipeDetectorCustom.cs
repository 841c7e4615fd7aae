/*
 * Turns a pointer's press and release into one of four swipe events. The press, put to the current
 * condition step first if _isCheckPick is set, reaches Begin, which notes the point and whether it
 * lies in the area. The release measures from that point, raises the matching event and switches
 * the component off.
 */
using Brask;

/// <summary>Reads one four-way swipe that begins in an area, and then disables itself.</summary>
public class SwipeDetectorCustom : Component, IPressHandler, IReleaseHandler
{
    private const float ShortestSwipe = 0.1f;

    public required Collider swipeArea;

    /// <summary>Asks the current condition step whether it is this object's turn.</summary>
    public bool _isCheckPick;

    private Vector2 startTouchPosition;
    private bool isSwiping;

    public enum SwipeType
    {
        Up,
        Down,
        Left,
        Right,
    }

    public EventList OnSwipeUp { get; } = new();
    public EventList OnSwipeDown { get; } = new();
    public EventList OnSwipeLeft { get; } = new();
    public EventList OnSwipeRight { get; } = new();

    /// <summary>
    /// Gives null below a length of 0.1. The longer axis wins and a tie counts as vertical, so a
    /// move of (0.2, 0.2) is Up.
    /// </summary>
    public static SwipeType? GetSwipeType(Vector2 start, Vector2 end) =>
        (end - start) switch
        {
            var way when way.Length() < ShortestSwipe => null,
            var way when MathF.Abs(way.X) > MathF.Abs(way.Y) => way.X > 0 ? SwipeType.Right : SwipeType.Left,
            var way => way.Y > 0 ? SwipeType.Up : SwipeType.Down,
        };

    public void OnPointerPress()
    {
        if (_isCheckPick)
            ConditionStep.Current?.TryCheckIfNeedCorrectTool(Node, Begin);
        else
            Begin(correctTool: true);
    }

    public void OnPointerRelease()
    {
        var type = isSwiping ? GetSwipeType(startTouchPosition, Pointer.WorldPosition) : null;
        isSwiping = false;
        if (type is null)
            return;
        // Listed in the order of SwipeType, whose value is the index below, so the two must change
        // together.
        EventList[] events = [OnSwipeUp, OnSwipeDown, OnSwipeLeft, OnSwipeRight];
        events[(int)type].Raise();
        Enabled = false;
    }

    private void Begin(bool correctTool) =>
        (isSwiping, startTouchPosition) = (
            correctTool && swipeArea.Contains(Pointer.WorldPosition),
            Pointer.WorldPosition
        );
}
