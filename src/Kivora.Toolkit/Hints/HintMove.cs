namespace Kivora.Toolkit;

/// <summary>One row of a hint card. A picture is a sprite's name, or several joined by '+' that are shown as the sheet draws them.</summary>
public sealed record HintMove(string Gesture, string? Tool, string? Target);
