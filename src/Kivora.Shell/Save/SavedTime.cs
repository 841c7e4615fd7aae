using System.Globalization;

namespace Kivora.SaveData;

/// <summary>Local times as the save record holds them: 12/18/2026 08:05:36.</summary>
public static class SavedTime
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Now => Write(Time.Now.DateTime);

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is not a time.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;
}
