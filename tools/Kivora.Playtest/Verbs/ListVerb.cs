/*
 * Builds the `list` command, which prints the catalogue in aligned columns, sorted by type and
 * then by id within a type, not in catalogue order.
 */
using System.CommandLine;
using Kivora.Levels;

namespace Kivora.Playtest;

internal static class ListVerb
{
    public static Command Create()
    {
        var command = new Command("list", "Prints each level's id, slug, type and category.");
        command.SetAction(_ =>
        {
            foreach (var level in Catalogue.Entries.OrderBy(level => (level.Type, level.Id)))
                Console.WriteLine($"{level.Id, -3} {level.Slug, -18} {level.Type, -7} {level.Category}");
        });
        return command;
    }
}
