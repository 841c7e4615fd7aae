namespace Kivora.Engine;

/// <summary>An upright rectangle, y up, that includes its edge.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Rect Enclosing(params ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        Vector2 min = points[0],
            max = points[0];
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new(min, max);
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The point of the rectangle that is nearest to the given one.</summary>
    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The point at a share of the width and height, from the bottom left.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 by) => new(Min + by, Max + by);

    /// <summary>The part in both. Of two that lie apart it is an edge of this one, with no area.</summary>
    public Rect Intersection(Rect other) => new(Clamp(other.Min), Clamp(other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix) =>
        Enclosing(
            Vector2.Transform(Min, matrix),
            Vector2.Transform(Max, matrix),
            Vector2.Transform(new(Min.X, Max.Y), matrix),
            Vector2.Transform(new(Max.X, Min.Y), matrix)
        );
}
