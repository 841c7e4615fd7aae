namespace Kivora.TanghuluLevel;

/// <summary>A bare stick from the jar.</summary>
public sealed class Stick : DragAndDropByCollider;
