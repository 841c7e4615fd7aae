/*
 * Draws pictures for a film: `Draw` places captioned shots in a grid of up to seven columns, and
 * `Card` stacks sprites in a picture that can itself be a shot. Both return a new image, which the
 * caller must dispose. Sizes follow from the constants, so a change to the frame width carries
 * through to the rows.
 */
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>Lays a film's frames out in rows.</summary>
internal static class ContactSheet
{
    public const int FrameWidth = 270;
    public const int ShotsPerPage = 3 * Columns;

    private const int Columns = 7;
    private const int FrameHeight = FrameWidth * Screen.Height / Screen.Width;
    private const int Gap = 6;
    private const int LineHeight = 18;
    private const int CaptionLines = 2;
    private const int RowHeight = FrameHeight + CaptionLines * LineHeight + 2 * Gap;

    private static readonly SKColor Page = new(0xFF2B2540);
    private static readonly SKColor CardBack = new(0xFFE4E1EC);

    public static SKImage Draw(IReadOnlyList<Shot> shots)
    {
        // Fewer than seven shots narrow the sheet, and a part-filled row counts as a whole one: 8
        // shots give (8 + 6) / 7 = 2 rows.
        var (columns, rows) = (Math.Min(shots.Count, Columns), (shots.Count + Columns - 1) / Columns);
        using var surface = SKSurface.Create(
            new SKImageInfo(columns * (FrameWidth + Gap) + Gap, rows * RowHeight + Gap)
        );
        using var font = Typefaces.CreateFont(FontWeight.SemiBold, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Page);
        foreach (var (i, shot) in shots.Index())
        {
            var box = SKRect.Create(
                Gap + i % Columns * (FrameWidth + Gap),
                Gap + i / Columns * RowHeight,
                FrameWidth,
                FrameHeight
            );
            canvas.DrawImage(shot.Picture, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Text beyond the second line is dropped, as the row has no room for it.
            foreach (var (line, text) in Wrap(shot.Caption, font).Take(CaptionLines).Index())
                canvas.DrawText(text, box.Left, box.Bottom + (line + 1) * LineHeight, SKTextAlign.Left, font, ink);
        }
        return surface.Snapshot();
    }

    /// <summary>Sprites one above the other, in a picture of a frame's size.</summary>
    public static SKImage Card(IReadOnlyList<Sprite> sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(FrameWidth, FrameHeight));
        var canvas = surface.Canvas;
        canvas.Clear(CardBack);
        var height = (float)FrameHeight / sprites.Count;
        foreach (var (i, sprite) in sprites.Index())
        {
            // The tighter of the two ratios wins, so that the sprite fits its slot both ways
            // without being stretched.
            var scale = MathF.Min((FrameWidth - Gap) / sprite.Size.X, (height - Gap) / sprite.Size.Y);
            canvas.Save();
            canvas.Translate(FrameWidth / 2f, (i + 0.5f) * height);
            canvas.Scale(scale, -scale);
            // Canvas calls apply to the drawing in reverse order: the sprite's centre goes to the
            // origin, then it is scaled and flipped upright, then moved to the middle of its slot.
            canvas.Translate(-sprite.Bounds.Center.X, -sprite.Bounds.Center.Y);
            canvas.ClipRect(sprite.Bounds.ToSkia());
            canvas.DrawPicture(sprite.Picture);
            canvas.Restore();
        }
        return surface.Snapshot();
    }

    private static IEnumerable<string> Wrap(string text, SKFont font)
    {
        while (text != "")
        {
            // Takes at least one character, since a line of none would leave the text as it was
            // and the loop would not end.
            var length = Math.Max(1, font.BreakText(text, FrameWidth));
            // Goes back to the last space unless the rest fits: if 9 characters of "tap the cake"
            // fit, the space at 7 gives "tap the" and then "cake". A word with no space before it
            // is cut.
            if (length < text.Length && text.LastIndexOf(' ', length) is > 0 and var space)
                length = space;
            yield return text[..length];
            text = text[length..].TrimStart();
        }
    }
}
