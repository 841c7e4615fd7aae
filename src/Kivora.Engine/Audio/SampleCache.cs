namespace Kivora.Engine;

/// <summary>
/// The samples of the clips played last, within a budget. A clip that a track is playing is never forgotten, so it is
/// neither cut short nor made twice; the others go, longest unused first, once the budget is spent. Main thread only.
/// </summary>
internal sealed class SampleCache(long budgetBytes)
{
    private const float LongClipSeconds = 15;

    private readonly Dictionary<AudioClip, Entry> entries = [];
    private long uses;

    /// <summary>The samples it holds, those being made included.</summary>
    public long Bytes { get; private set; }

    public bool Holds(ClipSamples samples) =>
        entries.TryGetValue(samples.Clip, out var entry) && ReferenceEquals(entry.Samples, samples);

    /// <summary>Gives a clip's samples, as soon as they are made, with a use taken for the caller to release.</summary>
    public (ClipSamples Samples, Task Ready) Take(AudioClip clip)
    {
        var entry = Get(clip);
        entry.Samples.Retain();
        return (entry.Samples, entry.Ready);
    }

    /// <summary>Has a clip made in the background, unless it is at hand.</summary>
    public Task Prepare(AudioClip clip) => Get(clip).Ready;

    private Entry Get(AudioClip clip)
    {
        if (!entries.TryGetValue(clip, out var entry))
        {
            var samples = new ClipSamples(clip);
            Bytes += samples.Bytes;
            Trim();
            entry = new(samples, Render(samples));
            entries[clip] = entry;
        }

        entry.LastUse = ++uses;
        return entry;
    }

    /// <summary>Music gets a thread of its own, so that a tap never queues behind it in the pool.</summary>
    private static Task Render(ClipSamples samples)
    {
        var clip = samples.Clip;
        var options = clip.Length > LongClipSeconds ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
        samples.Retain();
        return Task.Factory.StartNew(
            () =>
            {
                try
                {
                    clip.RenderInto(samples.Samples);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                    throw;
                }
                finally
                {
                    samples.Release();
                }
            },
            default,
            options,
            TaskScheduler.Default
        );
    }

    /// <summary>Forgets the clips unused longest, while it is over budget, but none that is playing.</summary>
    public void Trim()
    {
        while (Bytes > budgetBytes)
        {
            var idle = entries.Where(entry => !entry.Value.Samples.IsShared).ToList();
            if (idle.Count == 0)
                return;
            var (clip, oldest) = idle.MinBy(entry => entry.Value.LastUse);
            entries.Remove(clip);
            Bytes -= oldest.Samples.Bytes;
            oldest.Samples.Release();
        }
    }

    private sealed class Entry(ClipSamples samples, Task ready)
    {
        public ClipSamples Samples { get; } = samples;
        public Task Ready { get; } = ready;
        public long LastUse { get; set; }
    }
}
