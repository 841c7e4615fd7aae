namespace Kivora.DiamondRingLevel;

/// <summary>The kinds of the band's sub-steps that the band step dresses with sparks and fades.</summary>
public enum DiamondRingStep
{
    HeatSilver = 0,
    SmoothenBand = 1,
    EngraveBand = 2,
}
