using System.Diagnostics;
using Kivora.Desktop;

namespace Kivora.Playtest;

/// <summary>
/// Measures what the game costs while the player does nothing: the processor time of the whole process, the graphics
/// driver's threads included, over a stretch of the real run loop.
/// </summary>
internal static class IdleBench
{
    /// <summary>
    /// The area drawn is the window's pixels drawn again a second, in thousands, which unlike the processor's time does
    /// not depend on what else the computer does; the pictures that changed most say what it is spent on (an area two
    /// of them changed counts for both). The pixels off are those that a whole drawing of the last frame would change.
    /// </summary>
    public const string Header =
        "place,cpu_percent_of_a_core,pictures_per_second,kpixels_drawn_per_second,changed_most,pixels_off_whole,bounds_broken";

    /// <summary>How many of the pictures that changed most are named.</summary>
    private const int Causes = 3;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public static void Run(DesktopHost host, IReadOnlyList<LevelEntry> levels)
    {
        Console.WriteLine(Header);
        host.Follow(ShellRoute.Leave(new()), () => "the way home", () => LevelBench.PlayPaced(host));
        var breaking = 0;
        Console.WriteLine(Measure(host, "home", ref breaking));
        foreach (var level in levels)
        {
            host.Follow(
                ShellRoute.Enter(new(), level),
                () => $"the way to {level.Slug}",
                () => LevelBench.PlayPaced(host)
            );
            Console.WriteLine(Measure(host, level.Slug, ref breaking));
        }
        Console.WriteLine(Bounds.Summary(levels.Count + 1, breaking));
    }

    private static string Measure(DesktopHost host, string place, ref int breaking)
    {
        if (!host.Play(Settling))
            throw new PlaytestFailure("The window was closed.");
        using var process = Process.GetCurrentProcess();
        var (clock, pictures, drawn) = (TimeProvider.System, host.Window.Pictures, host.Window.PixelsDrawn);
        var tally = new RedrawTally();
        Renderer.Tally = tally;
        var (start, used) = (clock.GetTimestamp(), process.TotalProcessorTime);
        try
        {
            if (!host.Play(Measured))
                throw new PlaytestFailure("The window was closed.");
        }
        finally
        {
            Renderer.Tally = null;
        }
        process.Refresh();
        var (seconds, busy) = (
            clock.GetElapsedTime(start).TotalSeconds,
            (process.TotalProcessorTime - used).TotalSeconds
        );
        var shown = (host.Window.Pictures - pictures) / seconds;
        var kilopixels = (host.Window.PixelsDrawn - drawn) / seconds / 1000;
        var (percent, off) = (100 * busy / seconds, host.Window.RedrawWhole());
        var broken = Bounds.OfRest(place == "home", percent, off);
        breaking += broken.Count > 0 ? 1 : 0;
        return $"{place},{percent:F1},{shown:F1},{kilopixels:F0},{CausesOf(tally, seconds)},{off},{Bounds.Cell(broken)}";
    }

    /// <summary>The pictures that made most of the window change, each with its thousands of pixels a second.</summary>
    private static string CausesOf(RedrawTally tally, double seconds)
    {
        var most = tally
            .ByPath()
            .Take(Causes)
            .Select(cause => $"{Cell(cause.Path)} {cause.Pixels / seconds / 1000:F0}");
        var whole = tally.WholeFrames > 0 ? [$"whole {tally.WholeFrames}x"] : Array.Empty<string>();
        return string.Join("; ", whole.Concat(most)) is { Length: > 0 } said ? said : "none";
    }

    private static string Cell(string text) => text.Replace(',', ' ').Replace(';', ' ');
}
