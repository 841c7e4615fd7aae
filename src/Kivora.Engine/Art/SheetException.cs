/*
 * Reports sheets and names that cannot be used, adding the known name with the fewest edits when
 * there is any to suggest.
 */
namespace Kivora.Engine;

/// <summary>A sheet that cannot be found or read, or a name that it does not have.</summary>
public sealed class SheetException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static SheetException Unknown(string problem, string name, IEnumerable<string> known)
    {
        var nearest = known.MinBy(candidate => EditDistance(name, candidate));
        return new($"{problem} '{name}'.{(nearest is null ? "" : $" Did you mean '{nearest}'?")}");
    }

    /// <summary>
    /// Levenshtein distance in a single row: row[j] is the cost of turning the letters read so far
    /// into the first j of b, so "eg" to "egg" gives 1.
    /// </summary>
    private static int EditDistance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                // The value up and to the left, saved before it was overwritten, is what replacing
                // a letter builds on.
                var replace = diagonal + (letter == b[j - 1] ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[b.Length];
    }
}
