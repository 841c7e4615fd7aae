namespace Kivora.DiamondRingLevel;

/// <summary>The cooled ingot, carried from its mould to the mandrel.</summary>
public sealed class LiquidCold : DragAndDropByCollider;
