using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;
using Kivora.Services;
using SkiaSharp;

namespace Kivora.Desktop;

public static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;
    private const int LongestSide = 8192;

    /// <summary>A quoted path or argument longer than this is cut in its middle, so that the line stays readable.</summary>
    private const int LongestQuote = 80;

    /// <summary>Plays with the options that the arguments give, and answers the exit code.</summary>
    /// <param name="errors">Where a refusal is told; the console's error stream if none is given.</param>
    public static int Run(string[] args, Action<LaunchOptions> play, TextWriter? errors = null)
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
            Guard(
                () =>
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
                },
                errors
            )
        );

        var parsed = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var error, ..]
            ? Refuse($"{error.Message} See --help.", BadUsage, errors)
            : parsed.Invoke();
    }

    public static Option<SKSizeI?> SizeOption() =>
        new("--size")
        {
            Description = "The window's size, such as 540x960.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

    /// <summary>Turns what keeps the game from starting into one line and an exit code.</summary>
    public static int Guard(Func<int> run, TextWriter? errors = null)
    {
        try
        {
            return run();
        }
        catch (Exception e) when (e is StartupException or SettingsException)
        {
            return Refuse(e.Message, CannotStart, errors);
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

    private static int Refuse(string reason, int exitCode, TextWriter? errors)
    {
        (errors ?? Console.Error).WriteLine(Readable($"{AppInfo.Name}: {reason}"));
        return exitCode;
    }

    /// <summary>The line with every long quotation cut to its start and end, which say the most about a path.</summary>
    internal static string Readable(string line) =>
        Regex.Replace(
            line,
            $"'([^']{{{LongestQuote + 1},}})'",
            quote =>
            {
                var text = quote.Groups[1].Value;
                return $"'{text[..(LongestQuote / 3)]}...{text[^(LongestQuote * 2 / 3 - 3)..]}'";
            }
        );
}
