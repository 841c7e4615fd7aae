namespace Kivora.DiamondRingLevel;

/// <summary>The gold setting that holds the stone, carried onto the band.</summary>
public sealed class Mold : DragAndDropByCollider;
