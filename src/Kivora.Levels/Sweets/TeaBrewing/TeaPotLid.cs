namespace Kivora.Veltor.TeaMaker;

/// <summary>The lid that the player puts on the filled pot.</summary>
public sealed class TeaPotLid : DragToPosition;
