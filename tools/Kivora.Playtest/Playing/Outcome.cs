namespace Kivora.Playtest;

/// <param name="Failure">Null for a success.</param>
/// <param name="Seconds">The time that passed in the game, its start-up included.</param>
internal sealed record Outcome(string? Failure, float Seconds)
{
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>The pictures that were written.</summary>
    public IReadOnlyList<string> Files { get; init; } = [];
}
