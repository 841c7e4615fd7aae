namespace Kivora.PumpkinLevel;

/// <summary>Digs through the peeled face.</summary>
public sealed class Chisel : CarvingTool;
