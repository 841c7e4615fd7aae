/*
 * Gives RemoveScrew's handle its own type; DragAndDropByEventTrigger does the work.
 */
namespace Kivora.FixingCameraLevel;

public sealed class RemoveScrewObject : DragAndDropByEventTrigger;
