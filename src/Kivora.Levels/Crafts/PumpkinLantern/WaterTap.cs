namespace Kivora.PumpkinLevel;

/// <summary>The hand shower that washes the pumpkin.</summary>
public sealed class WaterTap : DragAndDropByEventTrigger;
