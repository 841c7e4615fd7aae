using SkiaSharp;

namespace Framework;

/// <summary>Fills the polygons of a mesh with their materials.</summary>
public sealed class MeshRenderer : Drawable
{
    public required Mesh Mesh { get; set; }
    public required List<Material> Materials { get; init; }

    /// <summary>Drawn in place of the materials' own textures.</summary>
    public Sprite? Texture { get; set; }

    public override Rect? LocalBounds => Mesh.Bounds;

    protected override void Draw(DrawContext context)
    {
        foreach (var (polygon, material) in Mesh.Parts.Zip(Materials).OrderBy(part => part.Second.RenderQueue))
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([.. polygon.Select(corner => (SKPoint)corner)]);
            using var path = outline.Detach();
            context.Canvas.Save();
            context.Canvas.ClipPath(path, antialias: true);
            Fill(context, material);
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
