/*
 * Numbers the blender's stages in recipe order; BlenderMachine starts at Wheat.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>What the blender takes next.</summary>
public enum BlenderStep
{
    Empty = 0,
    Wheat = 1,
    Socola = 2,
    Butter = 3,
    Water = 4,
    SaltAndSugar = 5,
    Done = 6,
    AfterDone = 7,
    GetMixOut = 8,
}
