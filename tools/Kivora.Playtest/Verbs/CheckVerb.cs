/*
 * Builds the `check` command, which runs RulesCheck on each chosen level and prints a verdict with
 * the findings indented below it. The options narrow the check to one part, and LevelChoice
 * supplies the levels and the seed. A failed level does not stop the later ones, but it makes the
 * exit code 1.
 */
using System.CommandLine;

namespace Kivora.Playtest;

internal static class CheckVerb
{
    public static Command Create()
    {
        var hand = new Option<bool>("--hand") { Description = "Only plays as one who follows the idle hand." };
        var mistakes = new Option<bool>("--mistakes") { Description = "Only tries the strangers' mistakes." };
        var watch = new Option<bool>("--watch") { Description = "Only watches a careful play." };
        var pictures = new Option<DirectoryInfo>("--pictures")
        {
            Description = "A folder for a picture of each showing of the idle hand.",
        };
        var command = new Command(
            "check",
            "Checks that a level is plain to a stranger: every press answered, every tool taken by its whole picture and "
                + "working at the finger, a bar for every rub, nothing moving once it can be taken, and an idle hand that wins."
        )
        {
            hand,
            mistakes,
            watch,
            pictures,
        };
        var choice = new LevelChoice(command);
        command.SetAction(given =>
        {
            // Only one part is picked, and the first match wins: --hand with --watch runs Hand
            // alone. With none of the three, all parts run.
            var parts =
                given.GetValue(hand) ? RulesCheck.Parts.Hand
                : given.GetValue(mistakes) ? RulesCheck.Parts.Mistakes
                : given.GetValue(watch) ? RulesCheck.Parts.Watch
                : RulesCheck.Parts.All;
            var (levels, failed) = (choice.Levels(given), 0);
            foreach (var level in levels)
            {
                var folder = given.GetValue(pictures);
                // Creating a folder that exists does nothing, so repeating this for each level is
                // harmless; without --pictures the folder is null and no path is passed on.
                folder?.Create();
                var report = RulesCheck.Run(level, given.GetValue(choice.Seed), parts, pictures: folder?.FullName);
                failed += report.Passes ? 0 : 1;
                // Printed for a passing level too, whenever the description is not empty.
                var found = report.Describe();
                Console.WriteLine(report.Passes ? $"{level.Slug}: the rules hold" : $"{level.Slug}: FAILED");
                if (found != "")
                    Console.WriteLine(string.Join('\n', found.Split('\n').Select(line => $"  {line}")));
            }
            Console.WriteLine($"{levels.Count - failed} hold, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }
}
