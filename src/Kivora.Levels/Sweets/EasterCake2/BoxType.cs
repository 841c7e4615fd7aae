/*
 * Tells the salt box from the sugar box by contents.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

public enum BoxType
{
    Sugar = 0,
    Salt = 1,
    Empty = 2,
}
