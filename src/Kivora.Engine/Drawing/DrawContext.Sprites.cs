using SkiaSharp;

namespace Kivora.Engine;

public sealed partial class DrawContext : IDisposable
{
    private const int MostTints = 2048;

    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private SKColor tint = SKColors.White;

    internal RasterCache Rasters { get; } = new();

    /// <summary>Device pixels per unit of the canvas as it is now, along its longer axis.</summary>
    private float Density
    {
        get
        {
            var m = Canvas.TotalMatrix;
            return MathF.Max(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));
        }
    }

    /// <summary>Draws a sprite at its own size with its pivot at the origin. <see cref="Alpha"/> is applied here.</summary>
    public void DrawSprite(Sprite sprite, Color color, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (Density is var density and > 0 && Paint(color, blend))
        {
            var raster = Rasters.GetVisible(sprite, density, Canvas);
            raster.Draw(Canvas, raster.Area, raster.Area, paint);
        }
    }

    /// <summary>Draws a sprite moved, turned and scaled about its pivot.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color color)
    {
        Canvas.Save();
        Canvas.Concat(transform.ToSkia());
        DrawSprite(sprite, color);
        Canvas.Restore();
    }

    /// <summary>Draws a sprite so that its bounds fill a rectangle.</summary>
    /// <param name="scale">Local units per unit of the sprite, which sizes the borders or the tiles.</param>
    /// <param name="scroll">How far the tiles are moved, in local units.</param>
    public void DrawSprite(
        Sprite sprite,
        Rect into,
        Color color,
        SpriteFill fill = SpriteFill.Stretched,
        float scale = 1,
        Vector2 scroll = default
    )
    {
        if (into.Width <= 0 || into.Height <= 0 || scale <= 0 || Density <= 0)
            return;

        if (fill == SpriteFill.Tiled)
        {
            if (Paint(color, SKBlendMode.SrcOver))
                DrawTiled(sprite, into, scale, scroll);
        }
        else if (fill == SpriteFill.Sliced && sprite.Borders != default)
        {
            if (Paint(color, SKBlendMode.SrcOver))
                DrawSliced(sprite, into, scale);
        }
        else
        {
            var stretch = Matrix3x2.CreateScale(into.Size / sprite.Size);
            stretch.Translation = into.Min - Vector2.Transform(sprite.Bounds.Min, stretch);
            DrawSprite(sprite, stretch, color);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        ForgetTints();
        Rasters.Dispose();
    }

    /// <summary>Draws what scratching has left of a sprite.</summary>
    internal void DrawSpriteThrough(ScratchStencil stencil, Sprite sprite, Color color)
    {
        if (Density is var density and > 0 && Paint(color, SKBlendMode.SrcOver))
        {
            var raster = Rasters.GetVisible(sprite, density, Canvas);
            stencil.Draw(Canvas, raster.InPlace, raster.Area, sprite.Bounds, paint);
        }
    }

    private void DrawTiled(Sprite sprite, Rect into, float scale, Vector2 scroll)
    {
        paint.Shader = Rasters.Get(Rasters.Whole(sprite, Density * scale, isTile: true)).Repeating;
        paint.IsAntialias = true;
        Canvas.Save();
        Canvas.Translate(into.Min + scroll);
        Canvas.Scale(scale);
        Canvas.DrawRect(new Rect(-scroll / scale, (into.Size - scroll) / scale).ToSkia(), paint);
        Canvas.Restore();
        (paint.Shader, paint.IsAntialias) = (null, false);
    }

    private void DrawSliced(Sprite sprite, Rect into, float scale)
    {
        var (left, top, right, bottom) = sprite.Borders;
        var (low, high) = (new Vector2(left, bottom), new Vector2(right, top));

        // Where the borders do not fit, all four shrink alike, so that round corners stay round.
        var room = into.Size / (low + high);
        scale = MathF.Min(scale, MathF.Min(room.X, room.Y));
        var raster = Rasters.Get(Rasters.Whole(sprite, Density * scale));

        var (bounds, area) = (sprite.Bounds, raster.Area);
        var middle = Vector2.Max(bounds.Size - low - high, new Vector2(0.001f));
        ReadOnlySpan<Vector2> from = [area.Min, bounds.Min + low, bounds.Min + low + middle, area.Max];
        ReadOnlySpan<Vector2> to =
        [
            into.Min + (area.Min - bounds.Min) * scale,
            into.Min + low * scale,
            into.Max - high * scale,
            into.Max + (area.Max - bounds.Max) * scale,
        ];
        for (var cell = 0; cell < 9; cell++)
            raster.Draw(Canvas, Cell(from, cell % 3, cell / 3), Cell(to, cell % 3, cell / 3), paint);

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    /// <summary>Sets the paint up; false if nothing would show.</summary>
    private bool Paint(Color color, SKBlendMode blend)
    {
        var shade = color.WithAlpha(Math.Clamp(color.A, 0, 1) * Alpha).ToSkia();
        paint.Color = SKColors.White.WithAlpha(shade.Alpha);
        paint.BlendMode = blend;
        if (shade.WithAlpha(255) != tint)
        {
            tint = shade.WithAlpha(255);
            paint.ColorFilter = tint == SKColors.White ? null : FilterFor(tint);
        }
        return shade.Alpha > 0;
    }

    private SKColorFilter FilterFor(SKColor color)
    {
        if (tints.TryGetValue(color, out var filter))
            return filter;
        if (tints.Count == MostTints)
            ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
