namespace Kivora.Engine;

/// <summary>The shape of a marker, in world units where the sheet draws it.</summary>
public sealed class Area
{
    private readonly Vector2[] corners;

    internal Area(string name, Vector2[] polygon, bool isClosed)
    {
        Name = name;
        corners = polygon;
        IsClosed = isClosed;
        Bounds = Rect.Enclosing(polygon);
    }

    public string Name { get; }
    public Rect Bounds { get; }
    public Vector2 Center => Bounds.Center;
    public Vector2 Size => Bounds.Size;

    /// <summary>The corners in drawing order, with curves cut into short pieces.</summary>
    public IReadOnlyList<Vector2> Polygon => corners;

    /// <summary>False for a line or an open path.</summary>
    public bool IsClosed { get; }

    /// <summary>The corners as seen from a node at <paramref name="origin"/>, as a collider wants them.</summary>
    public Vector2[] PolygonAround(Vector2 origin) => [.. Polygon.Select(corner => corner - origin)];

    public bool Contains(Vector2 point) => Geometry.Encloses(corners, point);
}
