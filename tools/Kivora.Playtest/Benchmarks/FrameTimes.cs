using System.Diagnostics;

namespace Kivora.Playtest;

/// <summary>How long frames took, in milliseconds.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> times = [];

    public double Median => Percentile(50);

    public double Longest => times.Max();

    public static double Of(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// How long a level is left alone before its frames count as resting: its opening has played by then (the longest,
    /// the milk tea's customer giving the order, takes four and a half seconds).
    /// </summary>
    public const int SettlingFrames = 5 * Time.FramesPerSecond;

    public const int RestingFrames = 10 * Time.FramesPerSecond;

    /// <summary>
    /// The frames of the rest left out as things that happen once, not in every frame: an idle hand made as it first
    /// shows, a tween that ends. One in a hundred, so that garbage made every few frames still counts in full.
    /// </summary>
    public const int OnceFrames = RestingFrames / 100;

    /// <summary>
    /// What a frame allocates on the game's thread, on average, in ten seconds of being left alone after five, the
    /// costliest of them (<see cref="OnceFrames"/>) left out.
    /// </summary>
    public static long RestingBytes(Action frame)
    {
        Repeat(frame, SettlingFrames);
        var bytes = new long[RestingFrames];
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(bytes);
        var (sum, kept) = (0L, RestingFrames - OnceFrames);
        for (var i = 0; i < kept; i++)
            sum += bytes[i];
        return (sum + kept - 1) / kept;
    }

    public static void Repeat(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
            frame();
    }

    public void Add(Action frame) => times.Add(Of(frame));

    public void Add(double milliseconds) => times.Add(milliseconds);

    public int Count => times.Count;

    /// <summary>Times a run of like frames, after a few that still pay for the change.</summary>
    public void AddRun(Action frame, int count)
    {
        Repeat(frame, 3);
        Repeat(() => Add(frame), count);
    }

    public double Percentile(int percent) => times.Order().ElementAt((times.Count - 1) * percent / 100);
}
