namespace Kivora.ChristmasCakeLevel;

/// <summary>The wooden skewer that holds the cone tree upright.</summary>
public sealed class Chopstick : DragAndDropByCollider;
