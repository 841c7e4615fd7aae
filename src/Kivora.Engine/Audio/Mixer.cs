using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>
/// Sums the game's voices for a sound device. The host puts one in <see cref="GameOptions.Mixer"/> and calls
/// <see cref="Read"/> from the device's thread.
/// </summary>
/// <param name="cacheBytes">How much memory the samples of clips that may be played again can take.</param>
public sealed class Mixer(long cacheBytes = 32 << 20)
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<MixerTrack> tracks = new(32);
    private readonly SampleCache cache = new(cacheBytes);
    private readonly Limiter limiter = new();
    private long lastId;

    /// <summary>Fills a buffer with the next interleaved stereo frames. It never allocates or waits for a clip.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = tracks.Count - 1; i >= 0; i--)
                if (!CollectionsMarshal.AsSpan(tracks)[i].MixInto(output))
                    tracks.RemoveAt(i);
            limiter.Apply(output);
        }
    }

    /// <summary>Has a clip synthesised in the background, unless it is at hand. Main thread only.</summary>
    public Task Prepare(AudioClip clip) => cache.Get(clip);

    /// <summary>Starts a track, as soon as its clip is ready, and gives its id.</summary>
    internal long Start(AudioClip clip, float gain, bool loop, float delay)
    {
        var track = new MixerTrack(++lastId, clip, cache.Get(clip), gain, loop, AudioClip.FramesIn(delay));
        lock (gate)
            tracks.Add(track);
        return track.Id;
    }

    internal void SetGain(long id, float gain)
    {
        lock (gate)
            foreach (ref var track in CollectionsMarshal.AsSpan(tracks))
                if (track.Id == id)
                    track.TargetGain = gain;
    }

    internal void Stop(long id)
    {
        lock (gate)
            foreach (ref var track in CollectionsMarshal.AsSpan(tracks))
                if (track.Id == id)
                    track.Stop();
    }
}
