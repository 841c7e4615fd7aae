namespace Kivora.Engine;

/// <summary>What a routine yields or a task awaits. It counts from when it is made, and always takes a frame.</summary>
public readonly struct Wait
{
    // Sums of sixtieths are not exact: without slack a wait of one second could take 61 frames.
    private const double Slack = 1e-5;

    private long Frame { get; init; }
    private double GameTime { get; init; }
    private double RealTime { get; init; }
    private Func<bool>? Condition { get; init; }

    public static Wait NextFrame => Frames(1);

    internal bool IsOver =>
        Clocks.Frame >= Frame
        && Clocks.Elapsed + Slack >= GameTime
        && Clocks.Real + Slack >= RealTime
        && (Condition?.Invoke() ?? true);

    private static Clocks Clocks => Game.Current.Clocks;

    public static Wait Frames(int count) => new() { Frame = Clocks.Frame + Math.Max(count, 1) };

    public static Wait Seconds(float seconds) => NextFrame with { GameTime = Clocks.Elapsed + seconds };

    public static Wait RealSeconds(float seconds) => NextFrame with { RealTime = Clocks.Real + seconds };

    public static Wait Until(Func<bool> condition) => NextFrame with { Condition = condition };

    /// <summary>Until a tween has completed or was killed.</summary>
    public static Wait For(Tween tween) => Until(() => tween.IsComplete || !tween.IsActive);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait All(params Wait[] waits) => Until(() => Array.TrueForAll(waits, wait => wait.IsOver));
}
