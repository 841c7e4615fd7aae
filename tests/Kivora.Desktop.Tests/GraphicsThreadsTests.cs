/*
 * Checks that GraphicsThreads.Choose takes the core count held between 1 and 4, and answers null
 * where a number, even 0, is already set.
 */
namespace Kivora.Desktop.Tests;

public class GraphicsThreadsTests
{
    [Theory]
    [InlineData(null, 15, 4)]
    [InlineData("", 64, 4)]
    [InlineData(null, 2, 2)]
    [InlineData(null, 1, 1)]
    [InlineData(null, 0, 1)]
    [InlineData("12", 15, null)]
    [InlineData("0", 15, null)]
    public void AFewThreadsUnlessThePlayerHasChosen(string? setAlready, int cores, int? chosen) =>
        Assert.Equal(chosen, GraphicsThreads.Choose(setAlready, cores));
}
