/*
 * Inherits all its dragging from DragAndDropByEventTrigger, under its own type.
 */
namespace Kivora.FixingCameraLevel;

public sealed class DragFilm : DragAndDropByEventTrigger;
