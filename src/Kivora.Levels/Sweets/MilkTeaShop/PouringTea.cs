/*
 * Adds nothing to DragAndDropByEventTrigger; the separate type lets PourTea ask for the teapot and
 * no other draggable.
 */
namespace Kivora.MilkTeaLevel;

public sealed class PouringTea : DragAndDropByEventTrigger;
