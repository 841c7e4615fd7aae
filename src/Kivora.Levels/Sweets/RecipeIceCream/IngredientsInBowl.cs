namespace Kivora.MakeIcream;

/// <summary>Heaps each pour in the bowl, the newest on top.</summary>
public sealed class IngredientsInBowl : Component
{
    public int _highestsortingOrder = 1;

    /// <summary>The piece that is copied; its scale is the one a new piece grows from.</summary>
    public required SpriteRenderer _indredientSprite;

    public void Spawn(Sprite sprite)
    {
        var piece = Node.Add(sprite, Vector2.Zero);
        piece.Sprite.SortingLayer = _indredientSprite.SortingLayer;
        piece.Sprite.SortingOrder = _highestsortingOrder++;
        piece.Scale = _indredientSprite.Node.Scale;
        piece.ScaleTo(1, 1);
    }
}
