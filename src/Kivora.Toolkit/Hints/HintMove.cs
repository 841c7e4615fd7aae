namespace Kivora.Toolkit;

/// <summary>
/// One row of a hint card. A picture is a sprite's or a marker's name, or several joined by '+' that are shown as their
/// sheet draws them; a marker stands for the sprites drawn there.
/// </summary>
public sealed record HintMove(string Gesture, string? Tool, string? Target);
