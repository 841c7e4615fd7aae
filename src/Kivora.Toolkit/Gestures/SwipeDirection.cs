/*
 * Names a swipe's direction, with None as the default value.
 */
namespace Brask;

public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
