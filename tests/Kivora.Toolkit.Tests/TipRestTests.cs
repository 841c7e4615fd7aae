namespace Kivora.Toolkit.Tests;

public sealed class TipRestTests : GameTest
{
    private readonly object lump = new();
    private Vector2 at;
    private object? under;

    /// <summary>Polls the rest once a frame for a time, as a held tool does, and counts what it took.</summary>
    private int Taken(TipRest<object> rest, float seconds, Vector2 step = default)
    {
        var taken = 0;
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            Frames();
            at += step;
            if (rest.Rested() == lump)
                taken++;
        }
        return taken;
    }

    [Theory]
    [InlineData(0.15f, 0, 0)] // swept past: under the end for less than the linger
    [InlineData(0.4f, 0, 1)] // rested on: taken once, not every frame after
    [InlineData(0.6f, 0.05f, 0)] // dragged across it slowly, never still
    public void TakesOnlyWhatTheEndRestsOn(float over, float drift, int expected)
    {
        var rest = new TipRest<object>(() => at, () => under);
        under = lump;
        var taken = Taken(rest, over, new(drift, 0));
        under = null;
        taken += Taken(rest, 0.5f);
        Assert.Equal(expected, taken);
    }

    [Fact]
    public void ForgettingTimesTheNextRestAfresh()
    {
        var rest = new TipRest<object>(() => at, () => under);
        under = lump;
        Assert.Equal(0, Taken(rest, TipRest<object>.Linger * 0.8f));
        rest.Forget();
        Assert.Equal(0, Taken(rest, TipRest<object>.Linger * 0.8f));
        Assert.Equal(1, Taken(rest, TipRest<object>.Linger));
    }
}
