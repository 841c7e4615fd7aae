namespace Kivora.Engine;

/// <summary>The point of the art that a node stands for, wherever it has been moved since.</summary>
/// <param name="CopyFrom">For a copy of a sprite, the only sheet whose positions it can place.</param>
/// <param name="DrawnIn">For a sprite or marker in its drawn place, the sheet that draws it.</param>
internal readonly record struct SheetAnchor(Vector2 Position, Sheet? CopyFrom = null, Sheet? DrawnIn = null);
