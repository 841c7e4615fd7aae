using System.Globalization;
using Framework;

public static partial class FrameWorkUtility
{
    /// <summary>Whole seconds since the start of 1970 on the time's own clock.</summary>
    public static long DateTimeToUnix(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime UnixTimeToDateTime(double seconds) => TimeUtils.FromEpochTime(seconds).ToLocalTime();

    /// <summary>The time between two calendar days, whatever the times of day.</summary>
    public static TimeSpan GetTimeSpan(DateTime from, DateTime to) => to.Date - from.Date;

    /// <summary>A short text for a large number, cut off and never rounded up: "9876", "12,000", "3M", "4B".</summary>
    public static string ToString(long number)
    {
        var (unit, format) = Math.Abs((double)number) switch
        {
            <= 1e4 => (1, "0"),
            < 1e6 => (1_000, "0,,#00"),
            < 1e9 => (1_000_000, "0,,.#M"),
            _ => (1_000_000_000, "0,,,.#B"),
        };
        return (number - number % unit).ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>0.256 with one decimal gives "25.6%".</summary>
    public static string ToPercent(this float value, int decimals = 0) =>
        value.ToString($"P{decimals}", CultureInfo.InvariantCulture).Replace(" ", "");

    public static string IntToBinaryString(int value, int width) => Convert.ToString(value, 2).PadLeft(width, '0');

    public static void Log(Exception exception) => Kivora.Engine.Log.Error($"[Exception]{exception}");

    /// <summary>The text for a log line; nothing is logged.</summary>
    public static string LogVector2(Vector2 vector) => $"{vector.X}  {vector.Y}";
}
