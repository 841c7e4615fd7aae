namespace Kivora.DiamondRingLevel;

/// <summary>The gas torch that heats the metal on the mandrel.</summary>
public sealed class TorchMachine : DragAndDropByCollider;
