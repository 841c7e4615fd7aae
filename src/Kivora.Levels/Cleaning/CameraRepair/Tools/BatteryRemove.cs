/*
 * Takes its whole drag behaviour from DragAndDropByCollider and adds nothing.
 */
namespace Kivora.FixingCameraLevel;

public sealed class BatteryRemove : DragAndDropByCollider;
