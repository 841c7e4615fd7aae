namespace Kivora.DiamondRingLevel;

/// <summary>A jeweller's hammer: it smashes the bottle, and strikes the band on the mandrel.</summary>
public sealed class Hammer : DragAndDropByCollider;
