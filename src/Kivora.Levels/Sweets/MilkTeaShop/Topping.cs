/*
 * Adds nothing to DragAndDropByEventTrigger; it only gives toppings a draggable type of their own.
 */
namespace Kivora.MilkTeaLevel;

public sealed class Topping : DragAndDropByEventTrigger;
