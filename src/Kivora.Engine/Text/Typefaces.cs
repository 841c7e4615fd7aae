using SkiaSharp;

namespace Kivora.Engine;

/// <summary>The embedded typeface, so that text is the same on every computer.</summary>
public static class Typefaces
{
    private static readonly SKTypeface[] ByWeight = [.. Enum.GetValues<FontWeight>().Select(Load)];

    internal static SKTypeface Of(FontWeight weight) => ByWeight[(int)weight];

    /// <summary>An unhinted font, whose measurements are exactly proportional to its size.</summary>
    public static SKFont CreateFont(FontWeight weight, float size) =>
        new(Of(weight), size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    private static SKTypeface Load(FontWeight weight)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream($"{weight}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
