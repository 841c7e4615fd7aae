namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>What the topping bowl takes next.</summary>
public enum BowlStep
{
    Empty = 0,
    Cream = 1,
    AfterCream = 2,
    Stir = 3,
    Done = 4,
}
