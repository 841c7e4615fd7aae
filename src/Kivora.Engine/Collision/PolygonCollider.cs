namespace Kivora.Engine;

/// <summary>A closed outline, convex or not.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [];

    public required IReadOnlyList<Vector2> Points
    {
        get => points;
        set => Resize(ref points, [.. value]);
    }

    /// <summary>How far the area reaches beyond the outline, which makes a thin thing easy to hit.</summary>
    public float Margin
    {
        get;
        set => Resize(ref field, value);
    }

    private protected override void Describe(Shape shape, in Matrix3x2 matrix) => shape.Set(points, Margin, matrix);
}
