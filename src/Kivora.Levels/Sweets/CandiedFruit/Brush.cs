namespace Kivora.TanghuluLevel;

/// <summary>Paints the hot syrup over the fruit.</summary>
public sealed class Brush : DragAndDropByEventTrigger;
