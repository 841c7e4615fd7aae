/*
 * Builds the command that hands the full path of DIR and the catalogue's entries to
 * `ScreenTour.Write`, then prints the count it returns.
 */
using System.CommandLine;
using Kivora.Levels;

namespace Kivora.Playtest;

internal static class ScreensVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var command = new Command("screens", "Writes a PNG of every screen and dialog.") { folder };
        command.SetAction(given =>
        {
            try
            {
                var count = ScreenTour.Write(given.GetRequiredValue(folder).FullName, Catalogue.Entries);
                Console.WriteLine($"{count} pictures");
                return 0;
            }
            catch (Exception e) when (e is PlaytestFailure or IOException or UnauthorizedAccessException)
            {
                // The three kinds of exception named in the filter end as one line on the error
                // stream and exit code 1; another kind leaves the action.
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }
}
