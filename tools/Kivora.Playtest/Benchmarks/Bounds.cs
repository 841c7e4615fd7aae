using System.Globalization;

namespace Kivora.Playtest;

/// <summary>
/// What a level must meet on a small laptop with no graphics card, as the benchmarks measure it, and the words for
/// each bound that a measure breaks. Every level meets them by default, one added later included.
/// </summary>
internal static class Bounds
{
    /// <summary>The slowest frames may take so many times as long as the same sprites drawn straight.</summary>
    public const double MostP99OverFloor = 1.5;

    /// <summary>No frame after the first picture may miss a refresh of sixty a second.</summary>
    public const double LongestFrameMs = 1000.0 / 60;

    public const long MostRestingBytes = 16;

    public const long MostResidentMb = 256;

    public const double MostHomePercent = 15;

    public const double MostLevelPercent = 10;

    /// <summary>The words for each bound that a play breaks; empty when it meets them all.</summary>
    public static IReadOnlyList<string> OfPlay(double p99, double floor, double longest, long resting, long residentMb)
    {
        List<string> broken = [];
        if (p99 > MostP99OverFloor * floor)
            broken.Add(Say($"frame p99 {p99:F2} ms is {p99 / floor:F2} times the floor, over {MostP99OverFloor}"));
        if (longest > LongestFrameMs)
            broken.Add(Say($"a frame took {longest:F1} ms, over {LongestFrameMs:F1}"));
        if (resting > MostRestingBytes)
            broken.Add(Say($"a resting frame allocates {resting} bytes, over {MostRestingBytes}"));
        if (residentMb > MostResidentMb)
            broken.Add(Say($"the process holds {residentMb} MB, over {MostResidentMb}"));
        return broken;
    }

    /// <summary>As <see cref="OfPlay"/>, for a place at rest.</summary>
    public static IReadOnlyList<string> OfRest(bool isHome, double percent, int pixelsOff)
    {
        List<string> broken = [];
        var most = isHome ? MostHomePercent : MostLevelPercent;
        if (percent > most)
            broken.Add(Say($"at rest it takes {percent:F1} % of a core, over {most}"));
        if (pixelsOff > 0)
            broken.Add(Say($"{pixelsOff} pixels differ from a whole drawing"));
        return broken;
    }

    /// <summary>A CSV cell: the bounds broken, or "none".</summary>
    public static string Cell(IReadOnlyList<string> broken) => broken.Count == 0 ? "none" : string.Join("; ", broken);

    /// <summary>The line under a table.</summary>
    public static string Summary(int lines, int breaking) =>
        breaking == 0
            ? $"All {lines} within every bound."
            : $"{breaking} of {lines} break a bound, as the last column says.";

    private static string Say(FormattableString words) => words.ToString(CultureInfo.InvariantCulture);
}
