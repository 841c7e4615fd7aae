/*
 * A draggable bottle whose behaviour comes entirely from its base class.
 */
namespace Kivora.TanghuluLevel;

public sealed class SugarBottle : DragAndDropByEventTrigger;
