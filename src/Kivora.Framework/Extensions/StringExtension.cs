/*
 * Compares, splits, capitalises and parses text without regard to the machine's culture.
 * IsMatchWith is the comparison behind the node searches by name.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Framework;

public static partial class StringExtension
{
    // Before a capital that follows a small letter, and before the last capital of a run such as "UIManager".
    [GeneratedRegex(@"(?<=\p{Ll})(?=\p{Lu})|(?<=\p{Lu})(?=\p{Lu}\p{Ll})")]
    private static partial Regex WordBoundary { get; }

    /// <summary>
    /// Exactly, and a value outside the enumeration, falls to the last arm, a case-sensitive
    /// comparison. Under the Contains kinds an empty other matches any text, so callers must rule
    /// that out themselves.
    /// </summary>
    public static bool IsMatchWith(this string text, string other, EStringMatchType matchType) =>
        matchType switch
        {
            EStringMatchType.Exactly_IgnoreCase => text.Equals(other, StringComparison.OrdinalIgnoreCase),
            EStringMatchType.Contains => text.Contains(other, ignoreCase: false),
            EStringMatchType.Contains_IgnoreCase => text.Contains(other, ignoreCase: true),
            _ => text == other,
        };

    public static bool Contains(this string text, string other, bool ignoreCase) =>
        text.Contains(other, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>"mixingBowl" becomes "Mixing Bowl".</summary>
    public static string SplitCamelCase(this string text) => WordBoundary.Replace(text, " ").CapitalizeFirstChar();

    public static string CapitalizeFirstChar(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // An empty text has no first character to read, so it is returned early.
        return text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>
    /// The point is the decimal sign everywhere: "1.5" parses, "1,5" does not. Null or unreadable
    /// text gives false and 0.
    /// </summary>
    public static bool TryParseToFloat(this string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
