/*
 * Builds the `art` command, which loads a sheet, picks the sprites to draw and saves them as a
 * PNG. Create only declares the options and the action, and the sheet is read when the action
 * runs. A sheet or file error ends as one line on the error stream and exit code 1; otherwise
 * counts are printed and the code is 0.
 */
using System.CommandLine;

namespace Kivora.Playtest;

/// <summary>Shows a sheet as the game will cut it.</summary>
internal static class ArtVerb
{
    public static Command Create()
    {
        var input = new Argument<string>("SHEET.svg") { Description = "The sheet." };
        var output = new Argument<FileInfo>("OUT.png") { Description = "Where the picture goes." };
        var show = Names("--show", "Hidden sprites to show in the scene.");
        var hide = Names("--hide", "Sprites to leave out of the scene.");
        var plain = new Option<bool>("--plain") { Description = "Only the scene, and larger." };
        var command = new Command("art", "Draws a sheet, and each sprite with its name, pivot and outline.")
        {
            input,
            output,
            show,
            hide,
            plain,
        };
        command.SetAction(given =>
        {
            try
            {
                var sheet = Sheet.FromFile(given.GetRequiredValue(input));
                // Looks each given name up in the sheet; an option that was left out has no names
                // and gives an empty array.
                Sprite[] Named(Option<string[]> names) =>
                    [.. (given.GetValue(names) ?? []).Select(name => sheet[name])];
                // Except comes last, so a sprite named by both --show and --hide stays out. Union
                // appends the shown ones behind the rest, which is why the next line sorts by
                // Index again.
                var shown = sheet.Sprites.Where(sprite => !sprite.Hidden).Union(Named(show)).Except(Named(hide));
                var proof = new SheetProof(sheet, [.. shown.OrderBy(sprite => sprite.Index)]);
                using var image = given.GetValue(plain) ? proof.DrawScene() : proof.DrawAll();
                image.SavePng(given.GetRequiredValue(output).FullName);

                Console.WriteLine($"{sheet.Sprites.Count} sprites, {sheet.Markers.Count} markers");
                if (sheet.UnnamedShapes > 0)
                    Console.WriteLine($"{sheet.UnnamedShapes} top-level shapes have no id, so only an icon shows them");
                return 0;
            }
            catch (Exception e) when (e is SheetException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static Option<string[]> Names(string name, string description) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true };
}
