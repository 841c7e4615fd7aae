namespace Framework;

public static class DateTimeExtension
{
    /// <summary>The same date and kind at another time of day.</summary>
    public static DateTime ChangeTime(this DateTime date, int hours, int minutes, int seconds, int milliseconds) =>
        new(date.Year, date.Month, date.Day, hours, minutes, seconds, milliseconds, date.Kind);
}
