/*
 * Leaves all dragging to DragAndDropByCollider and declares only a type.
 */
namespace Kivora.FixingCameraLevel;

public sealed class FrontCameraRemove : DragAndDropByCollider;
