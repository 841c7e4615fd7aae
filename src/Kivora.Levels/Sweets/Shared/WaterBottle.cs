/*
 * A draggable bottle that adds nothing to its base class.
 */
namespace Kivora.TanghuluLevel;

public sealed class WaterBottle : DragAndDropByEventTrigger;
