namespace Framework;

/// <summary>A flat shape in a node's units, made of polygons that each take the material of the same index.</summary>
public sealed class Mesh(params Vector2[][] parts)
{
    public IReadOnlyList<Vector2[]> Parts => parts;

    public Rect Bounds { get; } = Rect.Enclosing([.. parts.SelectMany(part => part)]);
}
