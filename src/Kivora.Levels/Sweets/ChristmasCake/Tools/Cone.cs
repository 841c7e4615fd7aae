namespace Kivora.ChristmasCakeLevel;

/// <summary>The waffle cone that becomes the tree.</summary>
public sealed class Cone : DragAndDropByCollider;
