namespace Kivora.PumpkinLevel;

/// <summary>An unseen pad over the lid. The knife saws for as long as it is held.</summary>
public sealed class CuttingPumpkinObject : DragAndDropByEventTrigger;
