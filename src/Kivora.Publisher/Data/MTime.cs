using System.Globalization;

namespace Merido.MeridoCore;

/// <summary>The game's calendar clock, in the forms that the records use. It may be read from any thread.</summary>
public static class MTime
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => Clock.LocalDateTime;

    private static DateTimeOffset Clock => PublisherKit.Current.Game.Now;

    public static long CurrentTimeMillis() => Clock.ToUnixTimeMilliseconds();

    public static long CurrentTimeSec() => Clock.ToUnixTimeSeconds();

    /// <summary>Monotonic, from an arbitrary origin.</summary>
    public static long CurrentTimeNano()
    {
        var game = PublisherKit.Current.Game;
        var elapsed = game.Options.Clock?.GetElapsedTime(0) ?? game.Now - game.Options.StartTime;
        return elapsed.Ticks * TimeSpan.NanosecondsPerTick;
    }

    public static string DateToString(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateTime StringToDate(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static long DateSinceEpoch(long milliseconds) => milliseconds / TimeSpan.MillisecondsPerDay;
}
