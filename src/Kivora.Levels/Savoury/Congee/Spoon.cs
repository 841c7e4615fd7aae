namespace Kivora.MakeCongeeLevel;

/// <summary>The wooden spoon that stirs the pot, or the ladle that serves.</summary>
public sealed class Spoon : DragAndDropByCollider;
