namespace Kivora.ChristmasCakeLevel;

/// <summary>The piping bag of green cream for the tree.</summary>
public sealed class CreamTube : DragAndDropByCollider;
