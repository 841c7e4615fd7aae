/*
 * Drags exactly as its base, DragAndDropByCollider, without members of its own.
 */
namespace Kivora.FixingCameraLevel;

public sealed class LensRemove : DragAndDropByCollider;
