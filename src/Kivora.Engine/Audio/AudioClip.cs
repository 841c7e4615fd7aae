namespace Kivora.Engine;

/// <summary>
/// A sound that knows its length but holds no samples: they are made when a <see cref="Mixer"/> first needs them.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Action<Span<short>> synthesise;

    /// <param name="synthesise">
    /// Writes <see cref="Frames"/> frames of interleaved 16-bit samples into a zeroed span, on a background thread.
    /// </param>
    public AudioClip(string name, double seconds, Action<Span<short>> synthesise)
    {
        (Name, Frames, this.synthesise) = (name, FramesIn(seconds), synthesise);
    }

    /// <param name="synthesise">
    /// Makes <see cref="Frames"/> frames of interleaved samples in -1..1. It runs on a background thread.
    /// </param>
    public AudioClip(string name, double seconds, Func<float[]> synthesise)
        : this(name, seconds, _ => { })
    {
        this.synthesise = into =>
        {
            var samples = synthesise();
            if (samples.Length != into.Length)
                throw new InvalidOperationException($"{Name} made {samples.Length} samples, not {into.Length}.");
            Quantise(samples, into);
        };
    }

    public string Name { get; }

    public int Frames { get; }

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
        var samples = new short[Frames * Channels];
        RenderInto(samples);
        return samples;
    }

    /// <summary>Synthesises the clip into a zeroed span of <see cref="Frames"/> times <see cref="Channels"/> samples.</summary>
    internal void RenderInto(Span<short> samples)
    {
        if (samples.Length != Frames * Channels)
            throw new ArgumentException(
                $"{Name} has {Frames * Channels} samples, not {samples.Length}.",
                nameof(samples)
            );
        synthesise(samples);
    }

    /// <summary>
    /// Writes samples in -1..1 as 16-bit ones, into every <paramref name="stride"/>th place of
    /// <paramref name="into"/>: a stride of two and a span that starts one sample in write the right side of a stereo
    /// clip.
    /// </summary>
    public static void Quantise(ReadOnlySpan<float> samples, Span<short> into, int stride = 1)
    {
        if ((long)samples.Length * stride > into.Length + stride - 1)
            throw new ArgumentException($"{samples.Length} samples do not fit {into.Length} places.", nameof(into));
        for (var i = 0; i < samples.Length; i++)
            into[i * stride] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
    }
}
