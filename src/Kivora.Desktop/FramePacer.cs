namespace Kivora.Desktop;

/// <summary>Says when the next picture is due, and how many logic frames come before it.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    /// <summary>The time of a longer stall is given up, or the game would race to make it good.</summary>
    public const int MostStepsAtOnce = 15;

    private long start = clock.GetTimestamp();
    private long played;

    /// <summary>The most pictures a second; 0 or less for one in every frame.</summary>
    public int PictureRate { get; set; }

    public TimeSpan UntilNextPicture =>
        TimeSpan.FromSeconds(Math.Max(0, played + Stride - 1 - FramesPassed) / Time.FramesPerSecond);

    private int Stride => PictureRate > 0 ? Math.Clamp(Time.FramesPerSecond / PictureRate, 1, MostStepsAtOnce) : 1;

    private double FramesPassed => clock.GetElapsedTime(start).TotalSeconds * Time.FramesPerSecond;

    public void Restart() => (start, played) = (clock.GetTimestamp(), 0);

    public int TakeSteps()
    {
        // Half a frame of slack keeps a display that ticks on a frame's edge from getting two frames and then none.
        var due = Math.Max(Stride, (long)Math.Floor(FramesPassed - played + 0.5));
        played += due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
