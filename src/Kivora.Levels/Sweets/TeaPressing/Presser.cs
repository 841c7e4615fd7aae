namespace Kivora.Veltor.TeaMaker;

/// <summary>The stone that presses the leaves into a cake.</summary>
public sealed class Presser : DragToPosition;
