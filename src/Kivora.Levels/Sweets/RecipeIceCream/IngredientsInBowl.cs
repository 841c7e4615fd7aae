namespace Kivora.MakeIcream;

/// <summary>Heaps each pour in the bowl, the newest on top, so that the bowl fills layer by layer.</summary>
public sealed class IngredientsInBowl : Component
{
    public int _highestsortingOrder = 1;

    /// <summary>The piece that is copied; its scale is the one a new piece grows from.</summary>
    public required SpriteRenderer _indredientSprite;

    // How far each pour raises the level, and how high it rises before the bowl is full.
    private const float Rise = 0.022f;
    private const float MostRise = 0.2f;

    public void Spawn(Sprite sprite)
    {
        var piece = Node.Add(sprite, Place(_highestsortingOrder - 1));
        piece.Sprite.SortingLayer = _indredientSprite.SortingLayer;
        piece.Sprite.SortingOrder = _highestsortingOrder++;
        piece.Scale = _indredientSprite.Node.Scale;
        piece.ScaleTo(1, 1);
    }

    /// <summary>Where the pour with this number lands: a little higher each time, and not twice on one spot.</summary>
    public static Vector2 Place(int pour) =>
        new(((pour % 3) - 1) * 0.16f * (pour % 2 == 0 ? 1 : -0.6f), MathF.Min(pour * Rise, MostRise));
}
