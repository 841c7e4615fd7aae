namespace Kivora.Veltor.TeaMaker;

/// <summary>Spreads the leaves over the drying tray.</summary>
public sealed class Rake : FencedTool;
