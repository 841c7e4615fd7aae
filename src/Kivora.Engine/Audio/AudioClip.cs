namespace Kivora.Engine;

/// <summary>
/// A sound that knows its length but holds no samples: they are made when a <see cref="Mixer"/> first needs them.
/// </summary>
/// <param name="synthesise">
/// Makes <see cref="Frames"/> frames of interleaved samples in -1..1. It runs on a background thread.
/// </param>
public sealed class AudioClip(string name, double seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    public int Frames { get; } = FramesIn(seconds);

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public bool IsStereo { get; init; }

    public int Channels => IsStereo ? 2 : 1;

    /// <summary>
    /// The end runs into the start at full strength, so the mixer fades the clip in and, played once, out.
    /// </summary>
    public bool IsSeamless { get; init; }

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Synthesises the clip anew, as 16-bit interleaved samples. Too slow for the main thread.</summary>
    public short[] Render()
    {
        var samples = synthesise();
        if (samples.Length != Frames * Channels)
            throw new InvalidOperationException($"{Name} made {samples.Length} samples, not {Frames * Channels}.");

        return Array.ConvertAll(samples, sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
