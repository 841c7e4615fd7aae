namespace Kivora.Engine;

/// <summary>
/// A place on a rectangle, as shares of its size from the bottom left. Where <see cref="Min"/> and <see cref="Max"/>
/// differ, a frame stretches with its parent. The default is the centre.
/// </summary>
public readonly record struct Anchor
{
    private static readonly Vector2 Half = new(0.5f);

    private readonly Vector2 minFromCenter;
    private readonly Vector2 maxFromCenter;

    public Anchor(float x, float y)
        : this(new Vector2(x, y), new Vector2(x, y)) { }

    public Anchor(Vector2 min, Vector2 max) => (minFromCenter, maxFromCenter) = (min - Half, max - Half);

    public static Anchor TopLeft => new(0, 1);
    public static Anchor Top => new(0.5f, 1);
    public static Anchor TopRight => new(1, 1);
    public static Anchor Left => new(0, 0.5f);
    public static Anchor Center => default;
    public static Anchor Right => new(1, 0.5f);
    public static Anchor BottomLeft => new(0, 0);
    public static Anchor Bottom => new(0.5f, 0);
    public static Anchor BottomRight => new(1, 0);
    public static Anchor Stretch => new(Vector2.Zero, Vector2.One);
    public static Anchor StretchTop => new(Vector2.UnitY, Vector2.One);
    public static Anchor StretchBottom => new(Vector2.Zero, Vector2.UnitX);
    public static Anchor StretchLeft => new(Vector2.Zero, Vector2.UnitY);

    public Vector2 Min => minFromCenter + Half;
    public Vector2 Max => maxFromCenter + Half;
    public Vector2 Point => (Min + Max) / 2;
}
