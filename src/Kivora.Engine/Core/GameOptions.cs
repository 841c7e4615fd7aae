namespace Kivora.Engine;

/// <summary>What a host decides about a game.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The calendar clock. Without one the date is <see cref="StartTime"/> plus the frames played.</summary>
    public TimeProvider? Clock { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Where the voices are heard. Without a mixer they only keep time, and nothing is synthesised.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Where log lines go. Without a writer they are dropped.</summary>
    public TextWriter? Output { get; init; }

    /// <summary>Writes every log line; otherwise only alerts and exceptions.</summary>
    public bool Verbose { get; init; }
}
