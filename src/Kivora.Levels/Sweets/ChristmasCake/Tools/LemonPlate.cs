namespace Kivora.ChristmasCakeLevel;

/// <summary>The lemon half, squeezed over the pot.</summary>
public sealed class LemonPlate : DragAndDropByCollider;
