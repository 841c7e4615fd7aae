namespace Kivora.CleanSofaLevel;

/// <summary>A pen held at a working angle, as the cream tube is.</summary>
public sealed class DragPaintPen : TurningDrag;
