namespace Kivora.NoodleLevel;

/// <summary>The bottle of oil on the mat, carried over the wok.</summary>
public sealed class OilBottle : DragAndDropByEventTrigger;
