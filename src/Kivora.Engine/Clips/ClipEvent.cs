namespace Kivora.Engine;

/// <summary>A moment of a clip that has a name to announce or an action to run.</summary>
internal readonly record struct ClipEvent(float Time, string? Name, Action? Action);
