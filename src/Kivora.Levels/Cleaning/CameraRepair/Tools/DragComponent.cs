/*
 * Is a distinct type over DragAndDropByEventTrigger, with no behaviour added.
 */
namespace Kivora.FixingCameraLevel;

public sealed class DragComponent : DragAndDropByEventTrigger;
