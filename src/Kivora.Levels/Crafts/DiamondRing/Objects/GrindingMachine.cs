namespace Kivora.DiamondRingLevel;

/// <summary>The grinder that smooths the band, its stone spinning while it is held.</summary>
public sealed class GrindingMachine : RunningMachine;
