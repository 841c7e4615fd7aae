namespace Kivora.PumpkinLevel;

/// <summary>Draws the face.</summary>
public sealed class Pencil : DragAndDropByEventTrigger;
