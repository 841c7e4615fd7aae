namespace Kivora.PumpkinLevel;

/// <summary>Peels the rind off the drawn face.</summary>
public sealed class BoxCutter : CarvingTool;
