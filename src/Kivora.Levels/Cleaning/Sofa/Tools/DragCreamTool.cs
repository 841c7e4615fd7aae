namespace Kivora.CleanSofaLevel;

/// <summary>The tube of cream that fills the worn patch.</summary>
public sealed class DragCreamTool : TurningDrag;
