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

    /// <summary>What a frame allocates on the game's thread, on average, after two seconds of being left alone.</summary>
    public static long RestingBytes(Action frame)
    {
        const int Frames = 2 * Time.FramesPerSecond;
        Repeat(frame, Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(frame, Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before + Frames - 1) / Frames;
    }

    public static void Repeat(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
            frame();
    }

    public void Add(Action frame) => times.Add(Of(frame));

    /// <summary>Times a run of like frames, after a few that still pay for the change.</summary>
    public void AddRun(Action frame, int count)
    {
        Repeat(frame, 3);
        Repeat(() => Add(frame), count);
    }

    public double Percentile(int percent) => times.Order().ElementAt((times.Count - 1) * percent / 100);
}
