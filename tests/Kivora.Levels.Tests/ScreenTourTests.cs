/*
 * Writes the screen tour for four variants of one level entry into a temporary folder and checks
 * by file name that each of four named screens yields exactly one picture.
 */
namespace Kivora.Levels.Tests;

public sealed class ScreenTourTests
{
    [Fact]
    public void Every_screen_and_dialog_can_be_reached_and_drawn()
    {
        using var folder = new TempFolder();
        var level = WorkshopLevel.Entry with { Id = 11, UseHeart = true };
        var seasonal = level with { Id = 1, Type = LevelType.Easter };

        ScreenTour.Write(folder.Path, [level, level with { Id = 1 }, seasonal, seasonal with { Id = 2 }]);

        Assert.All(
            ["unlock", "lose", "spring-unlock", "spring-win"],
            name => Assert.Single(Directory.GetFiles(folder.Path, $"??-{name}.png"))
        );
    }
}
