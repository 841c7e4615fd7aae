using System.Diagnostics;
using Kivora.Desktop;

namespace Kivora.Playtest;

/// <summary>
/// Measures what the game costs while the player does nothing: the processor time of the whole process, the graphics
/// driver's threads included, over a stretch of the real run loop.
/// </summary>
internal static class IdleBench
{
    /// <summary>The last column counts the pixels that a whole drawing of the last frame would change.</summary>
    public const string Header = "place,cpu_percent_of_a_core,pictures_per_second,pixels_off_whole,bounds_broken";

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
        var (clock, pictures) = (TimeProvider.System, host.Window.Pictures);
        var (start, used) = (clock.GetTimestamp(), process.TotalProcessorTime);
        if (!host.Play(Measured))
            throw new PlaytestFailure("The window was closed.");
        process.Refresh();
        var (seconds, busy) = (
            clock.GetElapsedTime(start).TotalSeconds,
            (process.TotalProcessorTime - used).TotalSeconds
        );
        var shown = (host.Window.Pictures - pictures) / seconds;
        var (percent, off) = (100 * busy / seconds, host.Window.RedrawWhole());
        var broken = Bounds.OfRest(place == "home", percent, off);
        breaking += broken.Count > 0 ? 1 : 0;
        return $"{place},{percent:F1},{shown:F1},{off},{Bounds.Cell(broken)}";
    }
}
