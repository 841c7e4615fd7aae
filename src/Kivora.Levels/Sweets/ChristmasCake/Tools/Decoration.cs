namespace Kivora.ChristmasCakeLevel;

/// <summary>A gingerbread figure for the top of the cake.</summary>
public sealed class Decoration : DragAndDropByCollider;
