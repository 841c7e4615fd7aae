/*
 * Builds the `run` command, which gathers its options into one RunOptions and plays each chosen
 * level headless with it. Combinations that cannot work are refused before any level is played.
 * LevelChoice.PlayEach prints the results and gives the exit code, while Refuse covers bad options
 * and file errors.
 */
using System.CommandLine;

namespace Kivora.Playtest;

internal static class RunVerb
{
    public static Command Create()
    {
        var clumsy = new Option<bool>("--clumsy") { Description = "Slips as a careless player does." };
        var film = new Option<DirectoryInfo>("--film") { Description = "A folder for each level's contact sheet." };
        var frames = new Option<int[]>("--frame")
        {
            Description = "Also writes the film's frames with these numbers at full size.",
            AllowMultipleArgumentsPerToken = true,
        };
        var trace = new Option<FileInfo>("--trace") { Description = "A file for one level's pointer input." };
        var verbose = new Option<bool>("--verbose") { Description = "Prints the game's log." };
        var command = new Command("run", "Plays walkthroughs without a window.")
        {
            clumsy,
            film,
            frames,
            trace,
            verbose,
        };
        var choice = new LevelChoice(command);
        command.SetAction(given =>
        {
            // The same object serves every level, so the seed, folder and trace path do not change
            // between plays.
            var options = new RunOptions
            {
                Seed = given.GetValue(choice.Seed),
                IsClumsy = given.GetValue(clumsy),
                FilmFolder = given.GetValue(film)?.FullName,
                FullFrames = given.GetValue(frames) ?? [],
                TraceFile = given.GetValue(trace)?.FullName,
                Log = given.GetValue(verbose) ? Console.Error : null,
            };
            // Full-size frames are taken from the film, so they need a film folder.
            if (options is { FullFrames.Count: > 0, FilmFolder: null })
                return Refuse("--frame needs --film.");
            // There is one trace path for the whole run, so the count of resolved levels must be
            // exactly 1, also with --all.
            if (options.TraceFile is not null && choice.Levels(given).Count != 1)
                return Refuse("--trace takes one level.");
            try
            {
                // An exception caught below ends the whole run without the closing count, unlike a
                // lost level, which is an Outcome with a Failure.
                return choice.PlayEach(given, "won", level => Headless.Run(level, options));
            }
            catch (Exception e) when (e is SheetException or IOException or UnauthorizedAccessException)
            {
                return Refuse(e.Message);
            }
        });
        return command;
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
