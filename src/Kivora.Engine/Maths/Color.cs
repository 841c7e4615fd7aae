/*
 * Holds a colour as four floats; parsing, blending and multiplying work on a Vector4 and turn the
 * result back with FromVector.
 */
using System.Globalization;

namespace Kivora.Engine;

/// <summary>A colour with straight alpha. Values outside 0..1 are kept, and clamped only when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour like #ff8fab.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the out value, so callers must check the result.
        color = White;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8))
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // Six digits gain an opaque alpha byte, so both lengths unpack alike: #ff8fab becomes
        // 0xff8fabff, whose top byte gives R = 255 / 255 = 1.
        if (digits.Length == 6)
            value = value << 8 | 0xff;
        color = FromVector(new Vector4(value >> 24, (byte)(value >> 16), (byte)(value >> 8), (byte)value) / 255);
        return true;
    }

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Clamping t keeps the result between the two colours, even when the colours themselves lie
    /// outside 0..1.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
