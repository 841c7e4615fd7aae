namespace Kivora.Easter.MakingCakeLevel;

/// <summary>An ingredient that is dragged straight into the blender.</summary>
public sealed class BlendedObject : DragAndDropByInterface
{
    public IngredientType _type;

    public IngredientType Type => _type;
}
