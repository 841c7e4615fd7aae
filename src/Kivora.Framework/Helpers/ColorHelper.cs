using SkiaSharp;
using KnownColor = System.Drawing.KnownColor;

namespace Framework;

/// <summary>The named web colours, and variations of a colour.</summary>
public static partial class ColorHelper
{
    public const int Count = KnownColor.YellowGreen - KnownColor.AliceBlue + 1;

    /// <summary>A named colour by its place in the alphabet.</summary>
    public static Color GetColorAt(int index) =>
        index is >= 0 and < Count
            ? Web(KnownColor.AliceBlue + index)
            : throw new ArgumentOutOfRangeException(nameof(index));

    public static Color RandomColor() => GetColorAt(Dice.Range(0, Count));

    /// <summary>Raises each channel by the offset, up to 1.</summary>
    public static Color Lighter(Color color, float offset = 0.0625f) =>
        Color
            .FromVector(Vector4.Clamp(color.ToVector() + new Vector4(offset), Vector4.Zero, Vector4.One))
            .WithAlpha(color.A);

    /// <summary>Lowers each channel by the offset, down to 0.</summary>
    public static Color Darker(Color color, float offset = 0.0625f) => Lighter(color, -offset);

    /// <summary>The same saturation and brightness at another hue, in degrees from red.</summary>
    public static Color WithHue(Color color, float hue)
    {
        new SKColorF(color.R, color.G, color.B).ToHsv(out _, out var saturation, out var brightness);
        var turned = SKColorF.FromHsv(Angles.Wrap(hue), saturation, brightness);
        return new(turned.Red, turned.Green, turned.Blue, color.A);
    }

    private static Color Web(KnownColor name)
    {
        var color = System.Drawing.Color.FromKnownColor(name);
        return new(color.R / 255f, color.G / 255f, color.B / 255f);
    }
}
