namespace Kivora.FixingCameraLevel;

/// <summary>The cotton bud that wipes the smudges off the inside of the lens mount.</summary>
public sealed class DragCottonBud : LeaningCleaner;
