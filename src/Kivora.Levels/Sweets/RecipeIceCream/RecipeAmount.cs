namespace Kivora.MakeIcream;

/// <summary>One row of the recipe: a kind of ingredient and the grams of it that are still to be poured.</summary>
public sealed class RecipeAmount
{
    /// <summary>0 to 7; see <see cref="Recipe"/> for the kinds.</summary>
    public int IngredientId;
    public int Amount;
}
