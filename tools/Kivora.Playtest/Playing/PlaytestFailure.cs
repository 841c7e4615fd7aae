namespace Kivora.Playtest;

/// <summary>Ends a play with a message for the level's author.</summary>
internal sealed class PlaytestFailure(string message) : Exception(message);
