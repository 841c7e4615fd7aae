namespace Kivora.Sounds;

/// <summary>The finish that every clip gets, whatever its recipe: clean ends, no rumble or fizz, a set loudness.</summary>
internal static class Mastering
{
    private const double Ceiling = 0.8;
    private const double WindowSeconds = 0.1;

    /// <summary>Works in place. The loudness, in dB below full scale, is that of the loudest tenth of a second.</summary>
    public static void Finish(Span<float> samples, bool isLoop, double loudness)
    {
        TrimSpectrum(samples, isLoop);
        if (!isLoop)
            FadeEnds(samples);

        var gain = Math.Min(Math.Pow(10, loudness / 20) / Loudest(samples), Ceiling / Peak(samples));
        foreach (ref var sample in samples)
            sample = (float)(sample * gain);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = float.MinValue;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return samples.IsEmpty ? throw new InvalidOperationException("A clip has no samples.") : peak;
    }

    private static void TrimSpectrum(Span<float> samples, bool isLoop)
    {
        var (rumble, fizz, air) = (new Filter(45), new Filter(9000, 0.54), new Filter(9000, 1.31));
        double Trim(double sample) => air.Low(fizz.Low(rumble.High(sample)));

        // On a loop the filters must meet the first sample in the state in which the last one leaves them.
        if (isLoop)
        {
            foreach (var sample in samples[^AudioClip.FramesIn(0.2)..])
                Trim(sample);
        }

        foreach (ref var sample in samples)
            sample = (float)Trim(sample);
    }

    private static void FadeEnds(Span<float> samples)
    {
        var fadeIn = AudioClip.FramesIn(0.001);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)Curves.Hump(0.5 * i / fadeIn);

        var fadeOut = Math.Min(samples.Length / 4, AudioClip.FramesIn(0.3));
        for (var i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= (float)Curves.Hump(0.5 * i / fadeOut);
    }

    /// <summary>Weighted as the ear does: hiss counts for more than its energy, and bass for less.</summary>
    private static double Loudest(ReadOnlySpan<float> samples)
    {
        var (bass, presence) = (new Filter(90, 0.6), new Filter(4000, 0.6));
        var window = new double[AudioClip.FramesIn(WindowSeconds)];
        double energy = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = bass.High(samples[i]) + 0.7 * presence.Band(samples[i]);
            ref var oldest = ref window[i % window.Length];
            energy += heard * heard - oldest;
            oldest = heard * heard;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window.Length);
    }
}
