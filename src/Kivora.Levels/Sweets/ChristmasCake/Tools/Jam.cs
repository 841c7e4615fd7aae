namespace Kivora.ChristmasCakeLevel;

/// <summary>The spoon of cooked jam.</summary>
public sealed class Jam : DragAndDropByCollider;
