namespace Framework;

/// <summary>How much of a material's colour, or of what lies behind it, reaches the picture.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    SrcAlpha = 5,
    OneMinusSrcAlpha = 10,
}
