/*
 * Checks how level entries are turned into ordered tabs and lookup tables, using small made-up
 * levels for the ordering and id rules and the real catalogue for its artwork.
 */
using Kivora.Config;
using static Kivora.Testing.TestLevels;

namespace Kivora.Shell.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void TabsStartWithTheOpenLevelsAndTheFirstTabDealsFromAllInTurn()
    {
        var tabs = CategoryConfigSO.From([
            Tiny(57, Category.Treatment),
            Tiny(31, Category.Unpacking),
            Tiny(29, Category.Unpacking),
            Tiny(30, Category.Unpacking),
            Tiny(2, Category.Cleaning),
            Tiny(1, Category.Cleaning),
            Tiny(11, Category.Cleaning),
        ]);

        Assert.Equal([30, 29, 31], tabs.GetData(Category.Unpacking));
        // The tabs take turns: 11 and 30 lead, then come 1, 29 and 57, then 2 and 31. Each tab's
        // own order is kept.
        Assert.Equal([11, 30, 1, 29, 57, 2, 31], tabs.GetData(Category.All));
        Assert.Empty(tabs.GetData(Category.MasterChef));
    }

    [Fact]
    public void TwoLevelsOfOneTypeCannotShareAnId() =>
        Assert.Throws<ArgumentException>(() => LevelConfigSO.From([First, First with { Slug = "twin" }]));

    [Fact]
    public void EveryListedLevelHasItsIconSheetsAndHints()
    {
        using var game = new Game();
        var table = LevelConfigSO.From([.. Levels.Catalogue.Entries]);
        Assert.Distinct(Levels.Catalogue.Entries.Select(entry => entry.Slug));
        // The table keeps normal and seasonal levels apart, so both lists are joined to check each
        // entry.
        Assert.All(
            table.Levels.Concat(table.EasterLevels),
            level =>
            {
                level.PrepareSheets();
                Assert.NotEqual(Vector2.Zero, level.LevelIcon.Size);
                Assert.NotEmpty(level.HintIcons);
            }
        );
    }
}
