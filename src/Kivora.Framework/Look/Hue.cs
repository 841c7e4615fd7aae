namespace Kivora.Look;

/// <summary>The colours in which ribbons and buttons come.</summary>
public enum Hue
{
    Pink,
    Coral,
    Gold,
    Green,
    Mint,
    Blue,
    Lilac,
    Wood,
    Steel,
}
