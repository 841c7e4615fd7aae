namespace Kivora.Playtest;

internal sealed record RunOptions
{
    public int Seed { get; init; } = 1;
    public bool IsClumsy { get; init; }

    /// <summary>Where the film goes. Without it nothing is drawn, but for the picture of a failure.</summary>
    public string? FilmFolder { get; init; }

    /// <summary>The numbers of the film's frames that are also written at full size.</summary>
    public IReadOnlyList<int> FullFrames { get; init; } = [];
    public string? TraceFile { get; init; }

    /// <summary>Where the game's own log goes.</summary>
    public TextWriter? Log { get; init; }
}
