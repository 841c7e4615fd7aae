namespace Kivora.ChristmasCakeLevel;

/// <summary>A sponge layer, lifted off its board onto the stand.</summary>
public sealed class Cake : DragAndDropByCollider;
