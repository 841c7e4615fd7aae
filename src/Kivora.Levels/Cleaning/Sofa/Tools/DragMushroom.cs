namespace Kivora.CleanSofaLevel;

/// <summary>A mushroom that has sprouted on a damp sofa, plucked off it.</summary>
public sealed class DragMushroom : DragAndDropByCollider;
