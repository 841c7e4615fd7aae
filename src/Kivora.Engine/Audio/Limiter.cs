namespace Kivora.Engine;

/// <summary>Turns the mix down while many sounds pile up, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.8f;
    private const float Headroom = 0.18f;
    private const float Attack = 1 / (0.001f * AudioClip.SampleRate);
    private const float Release = 1 / (0.2f * AudioClip.SampleRate);

    private float level = Threshold;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Threshold, Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])));
            level += (peak - level) * (peak > level ? Attack : Release);
            stereo[i] = Round(stereo[i] * Threshold / level);
            stereo[i + 1] = Round(stereo[i + 1] * Threshold / level);
        }
    }

    private static float Round(float sample)
    {
        var excess = Math.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
