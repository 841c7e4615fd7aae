using SkiaSharp;

namespace Framework;

/// <summary>A flat shape in a node's units, made of polygons that each take the material of the same index.</summary>
public sealed class Mesh(params Vector2[][] parts)
{
    public Rect Bounds { get; } = Rect.Enclosing([.. parts.SelectMany(part => part)]);

    internal SKPath[] Outlines { get; } = Array.ConvertAll(parts, Outline);

    private static SKPath Outline(Vector2[] polygon)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. polygon.Select(corner => (SKPoint)corner)]);
        return builder.Detach();
    }
}
