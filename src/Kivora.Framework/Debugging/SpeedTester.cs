namespace Framework;

/// <summary>Named stopwatches. They read the computer's clock, so game logic must not depend on them.</summary>
public static class SpeedTester
{
    private static TimeProvider Clock => Game.Current.Options.Clock ?? TimeProvider.System;

    /// <summary>Starts the watch, or restarts it if it is running.</summary>
    public static void StartTest(string testID) => Game.Current.Shared<Starts>()[testID] = Clock.GetTimestamp();

    /// <summary>Forgets the watch and gives its milliseconds, or null if it was not running.</summary>
    public static double? EndTest(string testID) =>
        Game.Current.Shared<Starts>().Remove(testID, out var start)
            ? Clock.GetElapsedTime(start).TotalMilliseconds
            : null;

    private sealed class Starts : Dictionary<string, long>;
}
