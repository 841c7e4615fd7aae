namespace Kivora.Engine;

/// <summary>The game's clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float RealDelta = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    public static float Scale
    {
        get => Clocks.Scale;
        set => Clocks.Scale = MathF.Max(value, 0);
    }

    /// <summary>The game time that this frame covers, or this physics step while one runs.</summary>
    public static float Delta => Clocks.Delta;

    /// <summary>Game time since the start.</summary>
    public static float Elapsed => (float)Clocks.Elapsed;

    /// <summary>Real time since the start.</summary>
    public static float Real => (float)Clocks.Real;

    public static long Frame => Clocks.Frame;

    /// <summary>The local date and time.</summary>
    public static DateTimeOffset Now => Game.Current.Now;

    private static Clocks Clocks => Game.Current.Clocks;
}
