namespace Kivora.CoconutWormLevel;

/// <summary>Carried to the bamboo, which it splits into skewers.</summary>
public sealed class Knife : DragAndDropByEventTrigger;
