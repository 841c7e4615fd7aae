namespace Framework;

/// <summary>What a material's alpha means.</summary>
public enum RenderMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}
