/*
 * Builds the `monkey` command, which leaves choosing levels, reporting and the exit code to
 * LevelChoice, and runs each level headless with the same seed.
 */
using System.CommandLine;

namespace Kivora.Playtest;

internal static class MonkeyVerb
{
    public static Command Create()
    {
        var command = new Command("monkey", "Plays levels at random, and checks that nothing outlives a play.");
        var choice = new LevelChoice(command);
        command.SetAction(given =>
            choice.PlayEach(
                given,
                "survived",
                level => Headless.RunMonkey(level, new() { Seed = given.GetValue(choice.Seed) })
            )
        );
        return command;
    }
}
