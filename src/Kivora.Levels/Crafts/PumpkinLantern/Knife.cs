namespace Kivora.PumpkinLevel;

/// <summary>Carried to the top of the pumpkin, where a clip takes over.</summary>
public sealed class Knife : DragAndDropByEventTrigger;
