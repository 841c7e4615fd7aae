namespace Kivora.PumpkinLevel;

/// <summary>Carried to the open pumpkin once for each scoop.</summary>
public sealed class Spoon : DragAndDropByEventTrigger;
