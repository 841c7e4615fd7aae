namespace Kivora.DiamondRingLevel;

/// <summary>The cut stone, carried to its setting.</summary>
public sealed class Diamond : DragAndDropByCollider;
