/*
 * Behaves just as DragAndDropByEventTrigger does; only the type differs.
 */
namespace Kivora.FixingCameraLevel;

public sealed class DragPin : DragAndDropByEventTrigger;
