/*
 * Adds nothing to the dragging it inherits from DragAndDropByEventTrigger.
 */
namespace Kivora.LipstickLevel;

public sealed class SoapBottle : DragAndDropByEventTrigger;
