/*
 * Adds the level names, --all and --seed to a command, and turns what was parsed into catalogue
 * entries. The constructor registers a validator, so a bad choice is reported as a parse error
 * before an action calls Levels. PlayEach builds on Levels: it runs a given play for each one,
 * prints the outcome and sums up the failures as an exit code.
 */
using System.CommandLine;
using Kivora.Levels;

namespace Kivora.Playtest;

/// <summary>The arguments that the verbs which play levels share, and their report.</summary>
internal sealed class LevelChoice
{
    private readonly Argument<string[]> slugs = new("LEVELS") { Description = "Slugs, as `list` prints them." };
    private readonly Option<bool> all = new("--all") { Description = "Every level of the catalogue." };

    /// <param name="optional">No level at all may be named either.</param>
    public LevelChoice(Command command, bool optional = false)
    {
        if (optional)
            slugs.Arity = ArgumentArity.ZeroOrMore;
        command.Add(slugs);
        command.Add(all);
        command.Add(Seed);
        command.Validators.Add(given =>
        {
            var named = given.GetValue(slugs) ?? [];
            // Names together with --all are refused even when levels are optional; naming nothing
            // is refused only when they are not.
            if (named.Length > 0 && given.GetValue(all) || !optional && named.Length == 0 && !given.GetValue(all))
                given.AddError("Name one or more levels, or give --all.");
            foreach (var slug in named.Where(slug => Catalogue.Find(slug) is null))
                given.AddError($"No level is called '{slug}'.");
        });
    }

    public Option<int> Seed { get; } =
        new("--seed") { Description = "The same seed gives the same play.", DefaultValueFactory = _ => 1 };

    /// <summary>
    /// Named levels keep the order they were given in, and a slug given twice is played twice.
    /// OfType drops lookups that found nothing, which the validator has already reported.
    /// </summary>
    public IReadOnlyList<LevelEntry> Levels(ParseResult given) =>
        given.GetValue(all)
            ? Catalogue.Entries
            : [.. given.GetValue(slugs)?.Select(Catalogue.Find).OfType<LevelEntry>() ?? []];

    /// <summary>Plays each level, prints how it went, and gives the exit code.</summary>
    public int PlayEach(ParseResult given, string success, Func<LevelEntry, Outcome> play)
    {
        var (levels, failed) = (Levels(given), 0);
        foreach (var level in levels)
        {
            var outcome = play(level);
            // A null Failure means success. With 5 levels and 2 failures, the last line counts 3
            // successes and 2 failed, and the exit code is 1.
            failed += outcome.Failure is null ? 0 : 1;
            Console.WriteLine(
                outcome.Failure is null
                    ? $"{level.Slug}: {success} after {outcome.Seconds:0} s of play"
                    : $"{level.Slug}: FAILED at {outcome.Failure}"
            );
            foreach (var line in outcome.Warnings.Select(warning => $"warning: {warning}").Concat(outcome.Files))
                Console.WriteLine($"  {line}");
        }
        Console.WriteLine($"{levels.Count - failed} {success}, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
