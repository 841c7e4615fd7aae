/*
 * Keeps one text's layout and painted image from one draw to the next. Draw gets the block from
 * Layout, paints an image if none is kept or its fill or detail no longer suits, and scales that
 * image onto the canvas. Layout drops the image whenever text, style or box changes, even when it
 * is reached through Area. Alpha is applied only as the image is shown, so a fade reuses it.
 */
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// A text laid out and painted once, with its outline and shadow. Showing it again is one textured rectangle, and it
/// fades as one piece.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    // Room for accents and descenders around the block of capitals.
    private const float Overhang = 0.36f * TextLayout.Em;
    private const float LongestSide = 2048;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private SKPaint? blit;
    private TextLayout? layout;
    private (string Text, TextStyle Style, Vector2 Box) laidOut = ("", TextStyle.Default, Vector2.Zero);
    private SKImage? image;
    private (Color Fill, float Detail) painted;

    public TextLayout Layout(string text, TextStyle style, Vector2 box)
    {
        // The initial key equals a possible request, so a match counts only once there is a
        // layout.
        if (layout is not null && laidOut == (text, style, box))
            return layout;
        DropImage();
        laidOut = (text, style, box);
        return layout = new TextLayout(text, style, box);
    }

    /// <summary>All that the text covers, which may be more than its box.</summary>
    public Rect Area(string text, TextStyle style, Rect box)
    {
        var block = Layout(text, style, box.Size);
        // Alignment shares out the spare room. Where the block is larger than the box, that room
        // is negative and the block spills over by the same shares.
        var bottomLeft = box.Min + (box.Size - block.Size) * style.Alignment.Point;
        return new Rect(bottomLeft, bottomLeft + block.Size).Grown(MarginAtEm(style) * block.FontSize / TextLayout.Em);
    }

    public void Draw(DrawContext context, string text, TextStyle style, Rect box, Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1) * context.Alpha;
        if (alpha <= 0 || text.Length == 0 || style.Size <= 0 || context.PixelsPerUnit <= 0)
            return;

        var block = Layout(text, style, box.Size);
        var unitsPerEm = block.FontSize / TextLayout.Em;
        // The margin counts on both sides, as in Area, so the image and the area it is drawn into
        // agree.
        var sizeAtEm = block.SizeAtEm + new Vector2(2 * MarginAtEm(style));
        var detail = DetailFor(context.PixelsPerUnit * unitsPerEm, sizeAtEm);
        var fill = color.WithAlpha(1);
        // Detail moves in steps of about 1.41. An image painted at 1.41 is replaced once 2 is
        // needed, kept at 1, which is above 1.41 / 1.5 = 0.94, and replaced at 0.71.
        if (image is null || painted.Fill != fill || detail > painted.Detail || detail < painted.Detail / 1.5f)
        {
            DropImage();
            image = Paint(block, style, fill, sizeAtEm, detail);
            painted = (fill, detail);
        }

        var (canvas, area) = (context.Canvas, Area(text, style, box));
        blit ??= new SKPaint();
        blit.ColorF = new SKColorF(1, 1, 1, alpha);
        canvas.Save();
        canvas.Translate(area.Min.X, area.Max.Y);
        // Uses the detail the kept image was painted at, which may differ from the one just worked
        // out. The minus is there because the image's y runs down from the area's top.
        canvas.Scale(unitsPerEm / painted.Detail, -unitsPerEm / painted.Detail);
        canvas.DrawImage(image, 0, 0, Sampling, blit);
        canvas.Restore();
    }

    public void Dispose()
    {
        DropImage();
        blit?.Dispose();
        blit = null;
    }

    /// <summary>
    /// With the default style this is 36 + (0.1 + 0.1) * 100 = 56, or 26.88 units at size 48.
    /// </summary>
    private static float MarginAtEm(TextStyle style) =>
        Overhang + (style.OutlineWidth + style.ShadowDrop) * TextLayout.Em;

    // Finer than it is shown, so that it is crisp between pixels, and in steps, so that a pulse does not repaint it.
    private static float DetailFor(float shown, Vector2 sizeAtEm) =>
        MathF.Min(
            MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(shown, 0.05f)) + 0.5f) / 2),
            LongestSide / MathF.Max(sizeAtEm.X, sizeAtEm.Y)
        );

    private static SKImage Paint(TextLayout block, TextStyle style, Color fill, Vector2 sizeAtEm, float detail)
    {
        // The added pixel makes up for what rounding down cuts off, and keeps a tiny image from
        // having no pixels.
        var pixels = Vector2.Round(sizeAtEm * detail) + Vector2.One;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        using var font = Typefaces.CreateFont(style.Weight, TextLayout.Em);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var canvas = surface.Canvas;
        canvas.Scale(detail);
        canvas.Translate(MarginAtEm(style), MarginAtEm(style));

        var reach = style.Outline is null ? 0 : style.OutlineWidth * TextLayout.Em;
        // Passes go from back to front: shadow, outline, letters. Only the last passes no colour,
        // so only there do tagged colours show.
        if (style.Shadow is { } shadow)
            Pass(shadow, reach * 1.12f, style.ShadowDrop * TextLayout.Em);
        if (style.Outline is { } outline)
            Pass(outline, reach);
        Pass(null, 0);
        return surface.Snapshot();

        void Pass(Color? color, float spread, float drop = 0)
        {
            paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            // A stroke is centred on the letter's edge, so half of it falls inside: a reach of 10
            // needs a width of 20.
            paint.StrokeWidth = 2 * spread;
            foreach (var (run, origin, tagged) in block.Runs(font))
            {
                paint.Color = color?.ToSkia() ?? tagged ?? fill.ToSkia();
                canvas.DrawText(run, origin.X, origin.Y + drop, SKTextAlign.Left, font, paint);
            }
        }
    }

    private void DropImage()
    {
        image?.Dispose();
        image = null;
    }
}
