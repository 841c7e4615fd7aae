namespace Kivora.MakeCongeeLevel;

/// <summary>An ingredient, the pot's clip that tips it in, and where it flies to over the pot.</summary>
public sealed record IngredientInfor(Ingredient Ingredient, string AnimationName, Node TfMoveTo);
