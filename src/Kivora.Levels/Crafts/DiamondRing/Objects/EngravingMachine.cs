namespace Kivora.DiamondRingLevel;

/// <summary>The engraver that cuts the pattern into the band, humming while it is held.</summary>
public sealed class EngravingMachine : RunningMachine;
