namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The picture of one ingredient inside the blender, hidden until it is put in.</summary>
public sealed class Ingredient : Component
{
    public IngredientType _type;

    public IngredientType Type => _type;
}
