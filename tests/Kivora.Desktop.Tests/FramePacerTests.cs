/*
 * Simulates ten seconds of play against a hand-driven clock, so no test really waits. Each
 * simulated picture records its logic steps, then moves the clock on; the tests check the totals.
 */
namespace Kivora.Desktop.Tests;

public class FramePacerTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so time starts at zero.
    /// </summary>
    private readonly ManualClock clock = new();

    [Theory]
    [InlineData(0, 60, 600)]
    [InlineData(144, 60, 600)]
    [InlineData(75, 60, 600)]
    [InlineData(50, 60, 500)]
    [InlineData(13, 60, 130)]
    [InlineData(0, 30, 300)]
    public void LogicKeepsSixtyFramesASecondOnAnyDisplay(double hertz, int cap, int pictures)
    {
        var steps = PlayTenSeconds(hertz, cap);

        // Ten seconds at sixty steps is about 600 whatever the cap; 300 pictures average two each.
        Assert.InRange(steps.Sum(), 594, 601);
        Assert.InRange(steps.Count, pictures - 2, pictures + 2);
    }

    [Fact]
    public void ADisplayOfAboutSixtyHertzGetsOneFrameForNearlyEveryPicture() =>
        Assert.InRange(PlayTenSeconds(59.94, 60).Count(steps => steps != 1), 0, 1);

    [Fact]
    public void ALongStallIsNotMadeGood()
    {
        var pacer = new FramePacer(clock);
        clock.Seconds = 30;

        // Thirty seconds would be 1800 steps; the backlog beyond the limit is dropped.
        Assert.Equal(FramePacer.MostStepsAtOnce, pacer.TakeSteps());
        Assert.Equal(1, pacer.TakeSteps());
    }

    /// <summary>Each picture takes 3 ms and then waits for the display, unless that has 0 hertz.</summary>
    private List<int> PlayTenSeconds(double hertz, int cap)
    {
        var (pacer, steps) = (new FramePacer(clock) { PictureRate = cap }, new List<int>());
        while (clock.Seconds < 10)
        {
            steps.Add(pacer.TakeSteps());
            clock.Seconds += 0.003;
            // Rounds up to the next refresh: at 50 hertz, 0.003 becomes 0.02.
            if (hertz > 0)
                clock.Seconds = Math.Ceiling(clock.Seconds * hertz) / hertz;
            clock.Seconds += pacer.UntilNextPicture.TotalSeconds;
        }
        return steps;
    }

    private sealed class ManualClock : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
