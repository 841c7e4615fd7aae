using SkiaSharp;

namespace Kivora.Engine;

public static class SkiaConversions
{
    /// <summary>For a canvas whose y points up, so <c>Top</c> is the lower edge.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static Rect ToRect(this SKRect rect) => new(new(rect.Left, rect.Top), new(rect.Right, rect.Bottom));

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Clamps each channel.</summary>
    public static SKColor ToSkia(this Color color)
    {
        var bytes = Vector4.Round(Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <summary>Writes the picture, making its folder if need be.</summary>
    public static void SavePng(this SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
