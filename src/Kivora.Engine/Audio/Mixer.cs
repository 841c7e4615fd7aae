using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>
/// Sums the game's voices for a sound device. The host puts one in <see cref="GameOptions.Mixer"/> and calls
/// <see cref="Read"/> from the device's thread.
/// </summary>
/// <param name="cacheBytes">
/// How much memory the samples of clips that may be played again can take: the playing music (about 10.5 MB) and the
/// sounds a level has played last, the short ones it plays again and again. Clips that are playing stay, over it if
/// need be. A clip it forgot is made again at its next play, as at its first, in a few milliseconds on a spare core.
/// </param>
public sealed class Mixer(long cacheBytes = 12 << 20)
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<MixerTrack> tracks = new(32);
    private readonly SampleCache cache = new(cacheBytes);
    private readonly Limiter limiter = new();
    private readonly List<ClipSamples> over = [];
    private long lastId;
    private double now;

    /// <summary>
    /// The device lags the game by far less than this. A track still unfinished so long after its end by the game's
    /// clock belongs to a device that is paused, stalled or never read, and is let go with its samples.
    /// </summary>
    public const double MostLagSeconds = 2;

    /// <summary>Fills a buffer with the next interleaved stereo frames. It never allocates or waits for a clip.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var track in CollectionsMarshal.AsSpan(tracks))
                if (!track.IsOver && !track.MixInto(output))
                    track.IsOver = true;
            limiter.Apply(output);
        }
    }

    /// <summary>Has a clip synthesised in the background, unless it is at hand. Main thread only.</summary>
    public Task Prepare(AudioClip clip)
    {
        LetGoOfTracksThatAreOver();
        return cache.Prepare(clip);
    }

    /// <summary>The samples it holds, in bytes: the cache's, and those of forgotten clips still playing. Main thread only.</summary>
    public long SampleBytes
    {
        get
        {
            LetGoOfTracksThatAreOver();
            lock (gate)
                return cache.Bytes
                    + tracks.Select(track => track.Samples).Distinct().Where(s => !cache.Holds(s)).Sum(s => s.Bytes);
        }
    }

    /// <summary>Starts a track, as soon as its clip is ready, and gives its id.</summary>
    /// <param name="at">The game's real time, in seconds, by which the track is let go once it is over.</param>
    internal long Start(AudioClip clip, float gain, bool loop, float delay, double at)
    {
        now = at;
        // Taken before the trim, so that a clip prepared ahead is not forgotten as it starts, and made again late.
        var (samples, ready) = cache.Take(clip);
        LetGoOfTracksThatAreOver();
        var track = new MixerTrack(++lastId, samples, ready, gain, loop, AudioClip.FramesIn(delay))
        {
            DueBy = loop ? double.PositiveInfinity : at + delay + clip.Length + MostLagSeconds,
        };
        lock (gate)
            tracks.Add(track);
        return track.Id;
    }

    /// <summary>Gives back the samples of the tracks that are over, outside the device's lock.</summary>
    private void LetGoOfTracksThatAreOver()
    {
        lock (gate)
            for (var i = tracks.Count - 1; i >= 0; i--)
                if (tracks[i].IsOver || tracks[i].DueBy < now)
                {
                    over.Add(tracks[i].Samples);
                    tracks.RemoveAt(i);
                }

        if (over.Count == 0)
            return;
        foreach (var samples in over)
            samples.Release();
        over.Clear();
        cache.Trim();
    }

    internal void SetGain(long id, float gain)
    {
        lock (gate)
            foreach (ref var track in CollectionsMarshal.AsSpan(tracks))
                if (track.Id == id)
                    track.TargetGain = gain;
    }

    internal void Stop(long id, double at)
    {
        now = at;
        lock (gate)
            foreach (ref var track in CollectionsMarshal.AsSpan(tracks))
                if (track.Id == id)
                {
                    track.Stop();
                    track.DueBy = Math.Min(track.DueBy, at + MostLagSeconds);
                }
    }
}
