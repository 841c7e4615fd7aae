using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// A text broken into lines and fitted to a box. Lines are set at <see cref="Em"/> whatever the style's size, since
/// a font a fraction of a world unit high cannot be measured well.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The font size at which lines are measured and placed.</summary>
    public const float Em = 100;

    private const float CapHeight = 0.714f * Em;
    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.2f;

    private readonly RichText text;
    private readonly TextStyle style;
    private readonly List<(Range Range, float Width)> lines = [];

    /// <param name="box">The room for the text. A side of 0 sets no limit.</param>
    public TextLayout(string markup, TextStyle style, Vector2 box)
    {
        text = new RichText(markup);
        this.style = style;
        using var font = Typefaces.CreateFont(style.Weight, Em);
        FontSize = style.Size;
        BreakLines(font, box.X);
        while (style.ShrinksToFit && !Fits(box) && FontSize > style.Size * SmallestShare)
        {
            FontSize *= ShrinkStep;
            BreakLines(font, box.X);
        }
    }

    /// <summary>The style's size, or less where the text had to shrink.</summary>
    public float FontSize { get; }

    /// <summary>The size of the block, from the top of the first line's capitals to the last baseline.</summary>
    public Vector2 Size => SizeAtEm * (FontSize / Em);

    public Vector2 SizeAtEm { get; private set; }

    public IEnumerable<string> Lines => lines.Select(line => text.Plain[line.Range]);

    /// <summary>Stretches of one colour, each with the start of its baseline from the block's top left, y down.</summary>
    public IEnumerable<(string Text, SKPoint Origin, SKColor? Color)> Runs(SKFont font)
    {
        var baseline = CapHeight;
        foreach (var (range, width) in lines)
        {
            var x = (SizeAtEm.X - width) * style.Alignment.Point.X;
            for (int start = range.Start.Value, end = start; start < range.End.Value; start = end)
            {
                while (end < range.End.Value && text.ColorAt(end) == text.ColorAt(start))
                    end++;
                var run = text.Plain[start..end];
                yield return (run, new SKPoint(x, baseline), text.ColorAt(start));
                x += font.MeasureText(run);
            }
            baseline += style.LineHeight * Em;
        }
    }

    private bool Fits(Vector2 box) => (box.X <= 0 || Size.X <= box.X) && (box.Y <= 0 || Size.Y <= box.Y);

    private void BreakLines(SKFont font, float boxWidth)
    {
        var limit = style.Wraps && boxWidth > 0 ? boxWidth * Em / FontSize : float.PositiveInfinity;
        var plain = text.Plain;
        lines.Clear();
        foreach (var paragraph in plain.AsSpan().Split('\n'))
        {
            var offset = paragraph.Start.Value;
            int start = offset,
                end = offset;
            foreach (var word in plain.AsSpan(paragraph).Split(' '))
            {
                if (word.Start.Equals(word.End))
                    continue;
                if (end > start && Measure(start, offset + word.End.Value) > limit)
                {
                    lines.Add((start..end, Measure(start, end)));
                    start = offset + word.Start.Value;
                }
                end = offset + word.End.Value;
            }
            lines.Add((start..end, Measure(start, end)));
        }
        SizeAtEm = new Vector2(lines.Max(line => line.Width), CapHeight + (lines.Count - 1) * style.LineHeight * Em);

        float Measure(int start, int end) => font.MeasureText(plain.AsSpan(start..end));
    }
}
