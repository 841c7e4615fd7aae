namespace Kivora.TanghuluLevel;

/// <summary>A finished, glazed stick.</summary>
public sealed class Tanghulu : DragAndDropByCollider;
