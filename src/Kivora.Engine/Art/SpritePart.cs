namespace Kivora.Engine;

/// <summary>A sprite and its place in a composed sprite.</summary>
public readonly record struct SpritePart(Sprite Sprite, Matrix3x2 Transform)
{
    /// <summary>The sprite where its sheet draws it.</summary>
    public static implicit operator SpritePart(Sprite sprite) => At(sprite, sprite.Position);

    /// <summary>The sprite with its pivot at a point, turned counter-clockwise by degrees.</summary>
    public static SpritePart At(Sprite sprite, Vector2 at, float scale = 1, float angle = 0) =>
        new(
            sprite,
            Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
                * Matrix3x2.CreateTranslation(at)
        );

    /// <summary>The sprite as large as fits in the middle of a box, keeping its proportions.</summary>
    public static SpritePart Fit(Sprite sprite, Rect box, float maxScale = float.PositiveInfinity)
    {
        var room = box.Size / sprite.Bounds.Size;
        var scale = Math.Min(maxScale, Math.Min(room.X, room.Y));
        return At(sprite, box.Center - sprite.Bounds.Center * scale, scale);
    }
}
