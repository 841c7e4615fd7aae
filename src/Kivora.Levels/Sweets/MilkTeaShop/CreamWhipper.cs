/*
 * Gives the piping bag its own draggable type, adding no behaviour to the base.
 */
namespace Kivora.MilkTeaLevel;

public sealed class CreamWhipper : DragAndDropByEventTrigger;
