/*
 * Builds the `bench` command and its subcommands `masks`, `home` and `idle`. The command itself
 * plays the chosen levels in a window and prints one line for each play, then a summary. All but
 * `masks` hand a callback to Windowed.Run, which supplies the host to measure on. A size that was
 * not given falls back to UsualSize throughout.
 */
using System.CommandLine;
using Kivora.Desktop;
using SkiaSharp;

namespace Kivora.Playtest;

internal static class BenchVerb
{
    private static readonly SKSizeI UsualSize = new(540, 960);

    public static Command Create()
    {
        var size = CommandLine.SizeOption();
        // Recursive lets the subcommands take the option too, so `bench home` reads the same size
        // object as `bench` does.
        size.Recursive = true;
        var sound = new Option<bool>("--sound")
        {
            Description =
                "Plays into a sound device, a silent one where the computer has none, as a player with sound would.",
            Recursive = true,
        };
        var replays = new Option<uint>("--replays")
        {
            Description = "Plays each level so many more times, with a line for each play.",
        };

        var masks = new Command("masks", "Times 60 sprites against the same with two masks and a scratch surface.");
        masks.SetAction(given => MaskBench.Run(given.GetValue(size) ?? UsualSize));

        var home = new Command("home", "Times a scroll through the home screen's tiles.");
        home.SetAction(given => Windowed.Run(seed: 1, given.GetValue(size) ?? UsualSize, HomeBench.Run));

        var idle = new Command(
            "idle",
            "Measures the processor time, as a share of one core, of 10 s at rest on the home screen and in each level."
        );
        // With no level named, the list is empty and passes validation, which leaves the home
        // screen to measure.
        var idleChoice = new LevelChoice(idle, optional: true);
        idle.SetAction(given =>
            Windowed.Run(
                given.GetValue(idleChoice.Seed),
                given.GetValue(size) ?? UsualSize,
                host => IdleBench.Run(host, idleChoice.Levels(given)),
                given.GetValue(sound)
            )
        );

        var command = new Command("bench", "Times walkthroughs in the real window, uncapped.")
        {
            size,
            sound,
            replays,
            masks,
            home,
            idle,
        };
        var choice = new LevelChoice(command);
        command.SetAction(given =>
            Windowed.Run(
                given.GetValue(choice.Seed),
                given.GetValue(size) ?? UsualSize,
                host =>
                {
                    using var bench = new LevelBench(host);
                    // This goes to the error stream, so that standard output holds only the
                    // header, the measurements and the summary.
                    Console.Error.WriteLine($"Sound goes to {host.SoundDriver ?? "no device"}.");
                    Console.WriteLine(LevelBench.Header);
                    var lines = 0;
                    // The first play is not a replay: --replays 2 gives plays 0, 1 and 2, so three
                    // lines for each level. The counter is a long because a uint could never
                    // exceed the largest uint, and the loop would not end.
                    foreach (var level in choice.Levels(given))
                        for (var play = 0L; play <= given.GetValue(replays); play++, lines++)
                            Console.WriteLine(bench.Measure(level));
                    // Read after the loops, once every play has been measured.
                    Console.WriteLine(Bounds.Summary(lines, bench.Breaking));
                },
                given.GetValue(sound)
            )
        );
        return command;
    }
}
