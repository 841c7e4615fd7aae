namespace Framework;

public static class TimeUtils
{
    /// <summary>Hours, minutes and seconds, as in "26:03:09".</summary>
    public static string SecondsToTimeString(double seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return $"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    public static DateTime GetCurrentTime(bool utc = false) => utc ? Time.Now.UtcDateTime : Time.Now.DateTime;

    /// <summary>The time that has passed since a moment.</summary>
    public static TimeSpan GetCurrentTimeSpan(DateTime since, bool utc = false) => GetCurrentTime(utc) - since;

    /// <summary>The moment in UTC.</summary>
    public static DateTime FromEpochTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static long ToEpochTime(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();
}
