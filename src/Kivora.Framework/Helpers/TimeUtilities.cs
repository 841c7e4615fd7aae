/*
 * Reads date text by the current culture's rules, so day and month order can vary; malformed text
 * throws.
 */
using System.Globalization;

public static class TimeUtilities
{
    public static DateTime ConvertTimeString(string text) => DateTime.Parse(text, CultureInfo.CurrentCulture);
}
