namespace Kivora.NoodleLevel;

/// <summary>The wok's states: each name is a bool of its state machine, or the name of one of its clips.</summary>
public enum PotAnimatorParams
{
    None = 0,
    IsPouringOil = 1,
    IsPuttingEggToPot = 2,
    IsCookingEgg = 3,
    IsPuttingNoodleToPot = 4,
    IsCookingNoodle = 5,
    Ingredient_1 = 6,
    Ingredient_2 = 7,
    Ingredient_3 = 8,
    Ingredient_4 = 9,
    Ingredient_5 = 10,
    Ingredient_6 = 11,
    Ingredient_7 = 12,
    Ingredient_8 = 13,
    Ingredient_9 = 14,
    Ingredient_10 = 15,
    Ingredient_11 = 16,
    Ingredient_12 = 17,
    IsCookingAll = 18,
}
