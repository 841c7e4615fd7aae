/*
 * Adds nothing to DragAndDropByEventTrigger; the separate type lets PourSyrup ask for the bottle
 * and no other draggable.
 */
namespace Kivora.MilkTeaLevel;

public sealed class SyrupBottle : DragAndDropByEventTrigger;
