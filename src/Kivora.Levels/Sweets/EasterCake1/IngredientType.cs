/*
 * Tells ingredients apart; None is for the blender, which holds several.
 */
namespace Kivora.Easter.MakingCakeLevel;

public enum IngredientType
{
    None = 0,
    Sugar = 1,
    Salt = 2,
    Water = 3,
    Butter = 4,
    Chocolate = 5,
    Flour = 6,
}
