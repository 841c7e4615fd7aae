/*
 * Inherits all its dragging behaviour; PourMilk uses it as its bottle.
 */
namespace Kivora.MilkTeaLevel;

public sealed class MilkBottle : DragAndDropByEventTrigger;
