namespace Kivora.RureDoreLevel;

/// <summary>The colours of the wall behind the rolling, the oven and the boxing.</summary>
public static class BackgroundColorDefine
{
    public const string GREEN = "#88A99B";
    public const string YELLOW = "#E1C590";
    public const string SOFT_YELLOW = "#E2CEB7";

    public static Color Parse(string html) => Color.Hex(html);
}
