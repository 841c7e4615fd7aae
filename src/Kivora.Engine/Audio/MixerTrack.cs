namespace Kivora.Engine;

/// <summary>One playing of a clip inside the <see cref="Mixer"/>.</summary>
/// <remarks>It holds a use of its samples, which the mixer gives back on the main thread once the track is over.</remarks>
internal struct MixerTrack(long id, ClipSamples samples, Task ready, float volume, bool loop, int delay)
{
    /// <summary>A change of gain from 0 to 1 takes 25 ms: too slow to click, too fast to lag.</summary>
    private const float GainStep = 1 / (0.025f * AudioClip.SampleRate);

    private const float FadeOutFrames = 0.15f * AudioClip.SampleRate;

    private int delayFrames = delay;
    private int position;
    private float gain = samples.Clip.IsSeamless ? 0 : volume;
    private bool isStopping;

    public readonly long Id => id;

    public readonly ClipSamples Samples => samples;

    /// <summary>It has nothing more to give, and waits to let its samples go.</summary>
    public bool IsOver { get; set; }

    /// <summary>By the game's clock, in seconds: the main thread lets it go then, over or not.</summary>
    public double DueBy { get; set; }

    public float TargetGain { get; set; } = volume;

    public void Stop() => (isStopping, TargetGain) = (true, 0);

    /// <summary>Adds the track's next frames to a stereo buffer; false once it has nothing more to give.</summary>
    public bool MixInto(Span<float> output)
    {
        var (clip, hasBegun) = (samples.Clip, position > 0);
        if (ready.IsFaulted || (isStopping && !hasBegun))
            return false;

        var waited = Math.Min(delayFrames, output.Length / 2);
        delayFrames -= waited;
        if (!ready.IsCompletedSuccessfully)
            return true;

        if (!hasBegun && !clip.IsSeamless)
            gain = TargetGain;

        var data = samples.Samples;
        var (frames, channels) = (clip.Frames, clip.Channels);
        var fadesOut = clip.IsSeamless && !loop;
        for (var i = waited * 2; i + 1 < output.Length; i += 2)
        {
            if (position == frames)
            {
                if (!loop || frames == 0)
                    return false;
                position = 0;
            }

            gain += Math.Clamp(TargetGain - gain, -GainStep, GainStep);
            var scale = gain / short.MaxValue;
            if (fadesOut)
                scale *= Math.Min(1, (frames - position) / FadeOutFrames);

            var at = position++ * channels;
            output[i] += data[at] * scale;
            output[i + 1] += data[at + channels - 1] * scale;
        }

        return !isStopping || gain > 0;
    }
}
