/*
 * Gives the states of a play; LevelManager starts at None and returns to it with the menu.
 */
namespace Kivora.Core;

public enum ELevelState
{
    None = 0,
    Playing = 1,
    Pause = 2,
    Win = 3,
    Lose = 4,
}
