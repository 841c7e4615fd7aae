using System.CommandLine;
using System.CommandLine.Parsing;
using Kivora.Services;
using SkiaSharp;

namespace Kivora.Desktop;

public static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;
    private const int LongestSide = 8192;

    /// <summary>Plays with the options that the arguments give, and answers the exit code.</summary>
    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where progress and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => LaunchOptions.UserDataFolder,
        };
        var size = SizeOption();
        var verbose = new Option<bool>("--verbose") { Description = "Prints the trace log." };
        var command = new RootCommand("Kivora: cook, clean, craft and sort.") { dataFolder, size, verbose };
        command.SetAction(given =>
            Guard(() =>
            {
                play(
                    new()
                    {
                        DataFolder = given.GetRequiredValue(dataFolder),
                        WindowSize = given.GetValue(size),
                        Verbose = given.GetValue(verbose),
                    }
                );
                return 0;
            })
        );

        var parsed = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var error, ..] ? Refuse($"{error.Message} See --help.", BadUsage) : parsed.Invoke();
    }

    public static Option<SKSizeI?> SizeOption() =>
        new("--size")
        {
            Description = "The window's size, such as 540x960.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

    /// <summary>Turns what keeps the game from starting into one line and an exit code.</summary>
    public static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e) when (e is StartupException or SettingsException)
        {
            return Refuse(e.Message, CannotStart);
        }
    }

    private static SKSizeI? ParseSize(ArgumentResult given)
    {
        var (text, least) = (given.Tokens[0].Value, GameWindow.LeastSize);
        if (
            text.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, out var width)
            && int.TryParse(second, out var height)
            && width >= least.Width
            && height >= least.Height
            && Math.Max(width, height) <= LongestSide
        )
            return new(width, height);

        given.AddError(
            $"--size takes WxH from {least.Width}x{least.Height} to {LongestSide}x{LongestSide}, not '{text}'."
        );
        return null;
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"{AppInfo.Name}: {reason}");
        return exitCode;
    }
}
