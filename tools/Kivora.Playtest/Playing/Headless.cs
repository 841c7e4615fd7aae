using Kivora.Desktop;
using Kivora.Levels;
using Kivora.Services;
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>Plays a level in a game of its own, without a window and on a data folder that is thrown away.</summary>
internal static class Headless
{
    /// <param name="walkthrough">The level's own if none is given.</param>
    public static Outcome Run(LevelEntry level, RunOptions options, Walkthrough? walkthrough = null)
    {
        var hand = new Hand();
        using var film = options.FilmFolder is { } folder ? new Film(level, folder, options.FullFrames) : null;
        var player = new Player(hand, options.IsClumsy ? new((ulong)options.Seed) : null, film);
        var outcome = Play(level, options, hand, Playthrough.Of(level, hand, player, walkthrough), film);
        if (options.TraceFile is { } trace)
            File.WriteAllLines(trace, hand.Trace);
        return outcome with { Warnings = player.Warnings };
    }

    /// <inheritdoc cref="Run"/>
    public static Outcome RunMonkey(LevelEntry level, RunOptions options, Walkthrough? walkthrough = null)
    {
        var hand = new Hand();
        var monkey = new Monkey(level, walkthrough, hand, new((ulong)options.Seed));
        return Play(level, options, hand, new(monkey.Play(), () => monkey.Doing), film: null);
    }

    /// <summary>
    /// What a frame of the level allocates at rest (see <see cref="FrameTimes.RestingBytes"/>), the level drawn as a
    /// window draws it, only where it changes.
    /// </summary>
    public static long RestingBytes(LevelEntry level)
    {
        var hand = new Hand();
        var play = new Playthrough(ShellRoute.Enter(hand, level), () => $"{level.Slug}, on the way to the level");
        return Drive(new(), [level], play, Rest);

        long Rest(Game game)
        {
            if (play.Failure is { } failure)
                throw new PlaytestFailure(failure);
            var size = new SKImageInfo(Screen.Width / 4, Screen.Height / 4);
            using var surface = SKSurface.Create(size);
            return FrameTimes.RestingBytes(() =>
            {
                game.Step();
                Renderer.DrawChanges(surface.Canvas, size.Rect, age: 1);
            });
        }
    }

    /// <summary>Plays a script to its end, and concludes while the game still stands as the script left it.</summary>
    public static T Drive<T>(
        RunOptions options,
        IEnumerable<LevelEntry> levels,
        Playthrough play,
        Func<Game, T> conclude
    )
    {
        var data = Directory.CreateTempSubdirectory("kivora-");
        try
        {
            using var game = new Game(
                new()
                {
                    Seed = options.Seed,
                    Output = options.Log,
                    Verbose = options.Log is not null,
                }
            );
            KivoraGame.Start(game, Platform.Headless(data.FullName), levels);
            while (play.Advance())
                game.Step();
            return conclude(game);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static Outcome Play(LevelEntry level, RunOptions options, Hand hand, Playthrough play, Film? film)
    {
        // The other levels' icons take longer to load than a level to play, but a trace must fit the real home screen.
        return Drive(options, options.TraceFile is null ? [level] : Catalogue.Entries, play, Conclude);

        Outcome Conclude(Game game)
        {
            List<string> files = [];
            if (play.Failure is not null)
            {
                film?.Shoot("FAILED", hand);
                files.Add(WriteFailure(level, options, hand));
            }
            files.AddRange(film?.Write() ?? []);
            var seconds = Time.Real;
            game.Dispose();
            var failure =
                play.Failure ?? (game.Faults.FirstOrDefault() is { } e ? $"closing the game threw {e}" : null);
            return new(failure, seconds) { Files = files };
        }
    }

    private static string WriteFailure(LevelEntry level, RunOptions options, Hand hand)
    {
        var folder = Directory.CreateDirectory(
            options.FilmFolder ?? Path.Combine(Path.GetTempPath(), "kivora-playtest")
        );
        var path = Path.Combine(folder.FullName, $"{level.Slug}-failed.png");
        using var picture = Film.Capture(Screen.Width / 2, hand.Position, hand.IsDown);
        picture.SavePng(path);
        return path;
    }
}
