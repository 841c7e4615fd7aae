namespace Kivora.Engine;

/// <summary>
/// The samples of the clips played last, within a budget. A track keeps its own reference, so forgetting a clip
/// never cuts it short. Main thread only.
/// </summary>
internal sealed class SampleCache(long budgetBytes)
{
    private const float LongClipSeconds = 15;

    private readonly Dictionary<AudioClip, (Task<short[]> Samples, long LastUse)> entries = [];
    private long uses;

    public long Bytes { get; private set; }

    public Task<short[]> Get(AudioClip clip)
    {
        if (!entries.TryGetValue(clip, out var entry))
        {
            Bytes += SizeOf(clip);
            while (Bytes > budgetBytes && entries.Count > 0)
                ForgetOldest();

            // Music gets a thread of its own, so that a tap never queues behind it in the pool.
            var options = clip.Length > LongClipSeconds ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
            entry.Samples = Task.Factory.StartNew(() => Render(clip), default, options, TaskScheduler.Default);
        }

        entries[clip] = (entry.Samples, ++uses);
        return entry.Samples;
    }

    private static short[] Render(AudioClip clip)
    {
        try
        {
            return clip.Render();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            throw;
        }
    }

    private static long SizeOf(AudioClip clip) => (long)clip.Frames * clip.Channels * sizeof(short);

    private void ForgetOldest()
    {
        var oldest = entries.MinBy(entry => entry.Value.LastUse).Key;
        entries.Remove(oldest);
        Bytes -= SizeOf(oldest);
    }
}
