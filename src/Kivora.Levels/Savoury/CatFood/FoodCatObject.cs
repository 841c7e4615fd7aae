namespace Kivora.FoodCatLevel;

/// <summary>A packet, carton or jug on the mat, carried to a bowl.</summary>
public sealed class FoodCatObject : DragAndDropByCollider;
