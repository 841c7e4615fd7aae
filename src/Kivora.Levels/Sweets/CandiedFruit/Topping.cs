namespace Kivora.TanghuluLevel;

/// <summary>A fruit taken from its basket. Its picture shows only while it is held.</summary>
public sealed class Topping : DragAndDropByCollider;
