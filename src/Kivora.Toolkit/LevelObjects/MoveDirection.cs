/*
 * Gives LevelObjectAnimationHelper the direction it turns into a unit vector.
 */
namespace Kivora.LevelUtilities;

public enum MoveDirection
{
    Left,
    Right,
    Up,
    Down,
}
