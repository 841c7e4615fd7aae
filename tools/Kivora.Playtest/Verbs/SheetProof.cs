/*
 * Draws a sheet as an image, either the scene alone or a page with the plain scene, the marked
 * scene and a grid of sprite cards. Both public methods size their boxes with `SceneBox`, then
 * pass a drawing callback to `Render`, which owns the surface. `Fit` supplies the matrix from
 * world units to page pixels, and the marker overlay uses the same matrix as the scene beneath it,
 * so the two line up. The scene and markers draw the `shown` sprites, while the cards go through
 * the sheet's whole sprite list.
 */
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>A page for checking a sheet: the scene, the scene with its markers, and a card for every sprite.</summary>
internal sealed class SheetProof(Sheet sheet, Sprite[] shown)
{
    private const float SceneSide = 1100;
    private const float PlainSide = 1600;
    private const float CardsWidth = 760;
    private const float LeastCard = 95;
    private const float Gap = 8;
    private const float TextSize = 15;

    private static readonly SKColor Page = new(0xFF565068);
    private static readonly SKColor Card = new(0xFFE4E1EC);
    private static readonly SKColor HiddenCard = new(0xFFB4AEC6);
    private static readonly SKColor Ink = new(0xFF2B2540);
    private static readonly SKColor MarkerInk = new(0xFFD4147A);
    private static readonly SKColor OutlineInk = new(0xB01463D4);

    public SKImage DrawScene()
    {
        var scene = SceneBox(PlainSide);
        return Render(scene.Size, canvas => DrawScene(canvas, scene));
    }

    public SKImage DrawAll()
    {
        // A sheet of 4 by 10 units is narrow (4 < 8), so its scene is 440 by 1100 pixels and the
        // marked copy goes beside it. One of 10 by 8 gets half the side, 550 by 440, and the copy
        // goes below.
        var scene = SceneBox(sheet.Bounds.Size.X < sheet.Bounds.Size.Y * 0.8f ? SceneSide : SceneSide / 2);
        var marked = scene;
        // `SKRect` is a struct, so the offset moves the copy and leaves `scene` at the origin.
        marked.Offset(
            scene.Width > scene.Height * 0.8f ? new SKPoint(0, scene.Height + Gap) : new(scene.Width + Gap, 0)
        );

        var count = sheet.Sprites.Count;
        var columns = 3;
        // Columns are added until the cards fit the scene's height or another column would make
        // them narrower than `LeastCard`. With 20 sprites, 3 columns need 7 rows of 253 pixels,
        // about 1773, which is too tall; 4 columns need 5 rows of 190, or 950, and the loop stops.
        // It can't pass 8 columns, where a card is exactly 95 wide.
        while (Rows(count, columns) * CardsWidth / columns > SceneSide && CardsWidth / (columns + 1) >= LeastCard)
            columns++;
        var card = CardsWidth / columns;
        // Cards that still overrun the scenes at the narrowest width make the page taller and are
        // not cut off.
        var size = new SKSize(marked.Right + Gap + CardsWidth, Math.Max(marked.Bottom, Rows(count, columns) * card));

        return Render(
            size,
            canvas =>
            {
                DrawScene(canvas, scene);
                DrawScene(canvas, marked);
                DrawMarkers(canvas, marked);
                foreach (var (i, sprite) in sheet.Sprites.Index())
                {
                    var corner = new SKPoint(marked.Right + Gap + i % columns * card, i / columns * card);
                    DrawCard(canvas, sprite, SKRect.Create(corner, new SKSize(card - 3, card - 3)));
                }
            }
        );
    }

    /// <summary>
    /// Integer division rounded up: 20 sprites in 3 columns give 22 / 3 = 7 rows, the last one part
    /// full.
    /// </summary>
    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    private static SKImage Render(SKSize size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.Width, (int)size.Height));
        surface.Canvas.Clear(Page);
        draw(surface.Canvas);
        // The snapshot outlives the surface disposed here, and the caller has to dispose it.
        return surface.Snapshot();
    }

    /// <summary>From world units to the page, so that <paramref name="world"/> fits in the middle of a box.</summary>
    private static SKMatrix Fit(Rect world, SKRect box, float maxScale = float.PositiveInfinity)
    {
        // The smaller of the two ratios keeps the whole world rectangle inside the box, and
        // `maxScale` stops small things from being blown up to fill it.
        var scale = Math.Min(maxScale, Math.Min(box.Width / world.Size.X, box.Height / world.Size.Y));
        // World y grows upwards and page y downwards, hence the negative scale. With scale 10,
        // centre y 2 and box middle 50, a point at y 3 lands at -30 + 50 + 20 = 40, above the
        // middle.
        return SKMatrix.CreateScaleTranslation(
            scale,
            -scale,
            box.MidX - world.Center.X * scale,
            box.MidY + world.Center.Y * scale
        );
    }

    private static void DrawCard(SKCanvas canvas, Sprite sprite, SKRect card)
    {
        using var paint = new SKPaint { Color = sprite.Hidden ? HiddenCard : Card };
        canvas.DrawRect(card, paint);
        // The bounds are widened to take in the origin, where the pivot cross is drawn: a sprite
        // from (1, 1) to (3, 2) is fitted as (0, 0) to (3, 2).
        var withPivot = new Rect(Vector2.Min(sprite.Bounds.Min, default), Vector2.Max(sprite.Bounds.Max, default));
        var room = new SKRect(card.Left + 6, card.Top + 6, card.Right - 6, card.Bottom - TextSize - 8);
        var toPage = Fit(withPivot, room, 2 * Sheet.PixelsPerUnit);
        canvas.DrawPicture(sprite.Picture, toPage);
        DrawLine(canvas, toPage, sprite.Outline, isClosed: true, OutlineInk, 1);
        DrawCross(canvas, toPage.MapPoint(0, 0), MarkerInk);
        DrawText(canvas, sprite.Name, new(card.MidX, card.Bottom - 5), Ink, card.Width - 4);
    }

    private static void DrawLine(
        SKCanvas canvas,
        SKMatrix toPage,
        IEnumerable<Vector2> points,
        bool isClosed,
        SKColor color,
        float width
    )
    {
        using var paint = new SKPaint
        {
            Color = color,
            StrokeWidth = width,
            IsAntialias = true,
        };
        // `Polygon` mode joins neighbouring points but does not close the shape, so a closed line
        // repeats its first point: A, B, C becomes A, B, C, A.
        var corners = points.Concat(points.Take(isClosed ? 1 : 0)).Select(point => toPage.MapPoint(point));
        canvas.DrawPoints(SKPointMode.Polygon, [.. corners], paint);
    }

    private static void DrawCross(SKCanvas canvas, SKPoint at, SKColor color)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2 };
        canvas.DrawLine(at.X - 5, at.Y, at.X + 5, at.Y, paint);
        canvas.DrawLine(at.X, at.Y - 5, at.X, at.Y + 5, paint);
    }

    private static void DrawText(SKCanvas canvas, string text, SKPoint at, SKColor color, float maxWidth = 300)
    {
        using var font = Typefaces.CreateFont(FontWeight.SemiBold, TextSize);
        // Long names are squeezed sideways and short ones keep their width: a text 200 wide with
        // 100 to spare gets a scale of 0.5.
        font.ScaleX = Math.Min(1, maxWidth / font.MeasureText(text));
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 3,
        };
        // The white stroke has to come first, as a halo under the coloured fill that reuses the
        // same paint.
        canvas.DrawText(text, at, SKTextAlign.Center, font, paint);
        (paint.Color, paint.IsStroke) = (color, false);
        canvas.DrawText(text, at, SKTextAlign.Center, font, paint);
    }

    private SKRect SceneBox(float longestSide)
    {
        // The longer side becomes `longestSide` and the other keeps the proportion, in whole
        // pixels: 10 by 5 units at 1600 gives 1600 by 800.
        var size = Vector2.Round(sheet.Bounds.Size * longestSide / Math.Max(sheet.Bounds.Size.X, sheet.Bounds.Size.Y));
        return SKRect.Create(size.X, size.Y);
    }

    private void DrawScene(SKCanvas canvas, SKRect box)
    {
        // Disposal undoes the clip and the matrix, so what is drawn next starts again in page
        // coordinates.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(box);
        canvas.Clear(Card);
        canvas.Concat(Fit(sheet.Bounds, box));
        // With unnamed shapes in the sheet, the composed sprite stands in for the `shown` ones.
        foreach (var sprite in sheet.UnnamedShapes > 0 ? [sheet.Composed] : shown)
            canvas.DrawPicture(sprite.Picture, sprite.Position);
    }

    private void DrawMarkers(SKCanvas canvas, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(box);
        // A thin white veil fades the scene so that the markers stand out.
        canvas.DrawColor(SKColors.White.WithAlpha(90), SKBlendMode.SrcOver);
        var toPage = Fit(sheet.Bounds, box);
        foreach (var sprite in shown)
            DrawCross(canvas, toPage.MapPoint(sprite.Position), OutlineInk);
        foreach (var marker in sheet.Markers)
        {
            // An open marker is labelled at its first point, so it needs at least one.
            var anchor = toPage.MapPoint(marker.IsClosed ? marker.Center : marker.Polygon[0]);
            DrawLine(canvas, toPage, marker.Polygon, marker.IsClosed, MarkerInk, 2);
            DrawCross(canvas, anchor, MarkerInk);
            DrawText(canvas, marker.Name, anchor - new SKPoint(0, 9), MarkerInk);
        }
    }
}
