namespace Kivora.NoodleLevel;

/// <summary>The whisk on the mat, carried to the egg bowl.</summary>
public sealed class EggBeater : DragAndDropByEventTrigger;
