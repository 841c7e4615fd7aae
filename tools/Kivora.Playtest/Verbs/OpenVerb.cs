/*
 * Builds the `open` command, which starts a window, has the host follow the route from the shell
 * into one level, and then hands over to the host's own loop. The slug is checked while parsing,
 * so the action can look it up without a null check.
 */
using System.CommandLine;
using Kivora.Desktop;
using Kivora.Levels;

namespace Kivora.Playtest;

internal static class OpenVerb
{
    private const int FramesPerPictureOnTheWay = 30;

    public static Command Create()
    {
        var slug = new Argument<string>("SLUG") { Description = "A slug, as `list` prints it." };
        slug.Validators.Add(given =>
        {
            // Matches exactly one token; a missing slug is left to the parser's own error.
            if (given.Tokens is [var named] && Catalogue.Find(named.Value) is null)
                given.AddError($"No level is called '{named.Value}'.");
        });
        var seed = new Option<int>("--seed") { Description = "The play's random seed.", DefaultValueFactory = _ => 1 };
        var size = CommandLine.SizeOption();
        var command = new Command("open", "Opens a level in the real window, for a person to play.")
        {
            slug,
            seed,
            size,
        };
        command.SetAction(given =>
            Windowed.Run(
                given.GetValue(seed),
                given.GetValue(size),
                host => Open(host, Catalogue.Find(given.GetRequiredValue(slug))!)
            )
        );
        return command;
    }

    private static void Open(DesktopHost host, LevelEntry level)
    {
        host.Follow(
            ShellRoute.Enter(new(), level),
            () => "the way to the level",
            () =>
            {
                // Every frame is stepped but only those whose number divides by 30 are drawn, such
                // as 30 and 60, which saves drawing time on the way.
                host.Game.Step();
                if (Time.Frame % FramesPerPictureOnTheWay == 0)
                    host.Window.DrawGame();
            }
        );
        host.Run();
    }
}
