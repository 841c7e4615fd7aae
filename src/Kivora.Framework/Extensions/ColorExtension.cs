namespace Framework;

public static class ColorExtension
{
    /// <summary>Six hexadecimal digits, as in "FF8FAB".</summary>
    public static string ToHtmlStringRGB(this Color color) => $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
