namespace Kivora.FoodCatLevel;

/// <summary>The names of the events that the cat's animations raise.</summary>
public enum FoodCatEventName
{
    eatting = 0,
    end_eatting = 1,
    happy = 2,
}
