namespace Kivora.Desktop;

/// <summary>Says when the next picture is due, and how many logic frames come before it.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    /// <summary>The time of a longer stall is given up, or the game would race to make it good.</summary>
    public const int MostStepsAtOnce = 15;

    private long start = clock.GetTimestamp();
    private long played;

    private double FramesPassed => clock.GetElapsedTime(start).TotalSeconds * Time.FramesPerSecond;

    public void Restart() => (start, played) = (clock.GetTimestamp(), 0);

    public TimeSpan UntilNextPicture(int picturesPerSecond)
    {
        var stride =
            picturesPerSecond > 0 ? Math.Clamp(Time.FramesPerSecond / picturesPerSecond, 1, MostStepsAtOnce) : 1;
        var frames = played + stride - 1 - FramesPassed;
        return TimeSpan.FromSeconds(Math.Max(0, frames) / Time.FramesPerSecond);
    }

    public int TakeSteps()
    {
        // Half a frame of slack keeps a display that ticks on a frame's edge from getting two frames and then none.
        var due = Math.Max(1, (long)Math.Floor(FramesPassed - played + 0.5));
        played += due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
