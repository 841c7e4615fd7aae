namespace Kivora.ChristmasCakeLevel;

/// <summary>The plate of strawberries, tipped into the pot.</summary>
public sealed class StrawberryPlate : DragAndDropByCollider;
