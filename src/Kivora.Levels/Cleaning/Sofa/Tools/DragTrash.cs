namespace Korrin.CleanSofaLevel;

/// <summary>A piece of rubbish, taken off the sofa.</summary>
public sealed class DragTrash : DragAndDropByCollider;
