/*
 * Names the four 90-degree sectors into which SwipeZone sorts a swipe's heading; it never raises
 * None.
 */
namespace Framework;

public enum ESwipeDirection
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
