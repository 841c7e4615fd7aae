/*
 * Marks the serving cup as a drag tool, though the layout switches its dragging off at once.
 */
namespace Kivora.MilkTeaLevel;

public sealed class EmptyCup : DragAndDropByEventTrigger;
