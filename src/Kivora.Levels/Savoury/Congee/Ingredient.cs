namespace Kivora.MakeCongeeLevel;

/// <summary>Something for the pot, carried from the mat.</summary>
public sealed class Ingredient : DragAndDropByEventTrigger;
