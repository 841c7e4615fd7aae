namespace Kivora.CleanSofaLevel;

/// <summary>The electric swatter, swung at the spider.</summary>
public sealed class DragBugZapperRacket : DragAndDropByEventTrigger;
