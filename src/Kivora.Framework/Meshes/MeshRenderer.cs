/*
 * Draws a mesh part by part, pairing each polygon with the material of the same index. Draw works
 * out the order from the materials' render queues, clips the canvas to one outline at a time and
 * lets Fill paint through it. Fill tiles a texture or, without one, lays down a flat colour.
 */
using SkiaSharp;

namespace Framework;

/// <summary>Fills the polygons of a mesh with their materials.</summary>
public sealed class MeshRenderer : Drawable
{
    private readonly List<(int Queue, int Part)> _order = [];

    public required Mesh Mesh { get; set; }
    public required List<Material> Materials { get; init; }

    /// <summary>Drawn in place of the materials' own textures.</summary>
    public Sprite? Texture { get; set; }

    public override Rect? LocalBounds => Mesh.Bounds;

    protected override void Draw(DrawContext context)
    {
        _order.Clear();
        // The shorter list sets the limit: a polygon without a material is not drawn.
        for (var part = 0; part < Math.Min(Mesh.Outlines.Length, Materials.Count); part++)
            _order.Add((Materials[part].RenderQueue, part));
        // Tuples compare by queue, then part, so equal queues keep the mesh's order.
        _order.Sort();

        foreach (var (_, part) in _order)
        {
            // Clips only ever narrow, so each must be undone before the next part.
            context.Canvas.Save();
            context.Canvas.ClipPath(Mesh.Outlines[part], antialias: true);
            Fill(context, Materials[part]);
            context.Canvas.Restore();
        }
    }

    private void Fill(DrawContext context, Material material)
    {
        var shade = material.Shade(Color);
        if ((Texture ?? material.MainTexture) is { } texture)
            context.DrawSprite(
                texture,
                Mesh.Bounds,
                shade,
                SpriteFill.Tiled,
                1,
                -material.MainTextureOffset * texture.Size
            );
        else
            context.Canvas.DrawColor(shade.WithAlpha(shade.A * context.Alpha).ToSkia(), SKBlendMode.SrcOver);
    }
}
