using Kivora.Desktop;
using Kivora.Services;
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>Runs the game in the real window, on a data folder that is thrown away.</summary>
internal static class Windowed
{
    /// <summary>Gives the exit code: 0 unless the game cannot start, throws, or a script fails.</summary>
    /// <param name="withSound">Plays into a silent sound device where the computer has none.</param>
    public static int Run(int seed, SKSizeI? size, Action<DesktopHost> use, bool withSound = false) =>
        CommandLine.Guard(() =>
        {
            var data = Directory.CreateTempSubdirectory("kivora-");
            try
            {
                using var host = new DesktopHost(
                    new()
                    {
                        DataFolder = data.FullName,
                        WindowSize = size,
                        Seed = seed,
                        Clock = null,
                        MakePlatform = Platform.Headless,
                        SilentSoundWhereNone = withSound,
                    }
                );
                use(host);
                return host.Game.Faults.Count == 0 ? 0 : 1;
            }
            catch (PlaytestFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
            finally
            {
                data.Delete(recursive: true);
            }
        });

    public static void PlayFrame(this DesktopHost host)
    {
        host.Game.Step();
        host.Window.DrawGame();
    }

    /// <summary>Feeds a script's input, and leaves it to the caller to play each frame.</summary>
    public static void Follow(this DesktopHost host, Script script, Func<string> doing, Action playFrame)
    {
        var play = new Playthrough(script, doing);
        while (play.Advance())
        {
            if (!host.Pump())
                throw new PlaytestFailure("The window was closed.");
            playFrame();
        }
        if (play.Failure is { } failure)
            throw new PlaytestFailure($"FAILED at {failure}");
    }
}
