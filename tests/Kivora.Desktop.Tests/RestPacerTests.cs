/*
 * Checks when RestPacer lets frames go undrawn. A turn asks MaySkip first and reports the share of
 * the picture that changed to Drew only if the frame is drawn; Play runs such turns and records
 * which were drawn. The pacer is shared by the calls within a test, while xUnit builds a new
 * instance of the class, and so a new pacer, for each test.
 */
namespace Kivora.Desktop.Tests;

public class RestPacerTests
{
    /// <summary>
    /// The two shares lie on either side of what the pacer counts as a large change.
    /// </summary>
    private const double Small = 0.1;
    private const double Large = 0.7;

    private readonly RestPacer pacer = new();

    [Fact]
    public void AfterACalmSecondOfSmallChangesEveryOtherFrameIsDrawn()
    {
        Assert.All(Play(RestPacer.CalmFrames - 1, Small), Assert.True);

        var resting = Play(60, Small);
        Assert.Equal(30, resting.Count(drawn => drawn));
        // Pairs each frame with the next: no two neighbours may be alike, so drawn and skipped
        // frames alternate strictly.
        Assert.DoesNotContain(true, resting.Zip(resting.Skip(1), (a, b) => a == b));
    }

    [Fact]
    public void ATouchIsDrawnAtOnceAndEveryFrameForASecondAfter()
    {
        // Long enough to bring the pacer to rest, so that the touch has something to interrupt.
        Play(120, Small);
        Assert.False(pacer.MaySkip(touched: true, 1));
        pacer.Drew(Small);

        Assert.All(Play(RestPacer.CalmFrames - 1, Small), Assert.True);
        Assert.Contains(false, Play(4, Small));
    }

    [Fact]
    public void AHeldPointerNeverRests()
    {
        for (var frame = 0; frame < 300; frame++)
        {
            Assert.False(pacer.MaySkip(touched: true, 1));
            pacer.Drew(Small);
        }
    }

    /// <summary>
    /// Rest is lost only while the latest two pictures are both large: a small one between them
    /// breaks the run, and a small one after them finds the pacer at rest again.
    /// </summary>
    [Theory]
    [InlineData(new[] { Large }, true)]
    [InlineData(new[] { Large, Small, Large }, true)]
    [InlineData(new[] { Large, Large }, false)]
    [InlineData(new[] { Large, Large, Large, Large }, false)]
    [InlineData(new[] { Large, Large, Small }, true)]
    public void TwoLargeChangesInARowEndTheRest(double[] pictures, bool staysAtRest)
    {
        Play(120, Small);
        foreach (var share in pictures)
        {
            // Passes over the frames that may be skipped, so that each share is reported for a
            // frame that has to be drawn.
            while (pacer.MaySkip(touched: false, 1)) { }
            pacer.Drew(share);
        }
        Assert.Equal(staysAtRest, pacer.IsResting);
    }

    [Fact]
    public void PicturesThatAlreadyCoverTwoFramesAreNeverLeftOut()
    {
        for (var picture = 0; picture < 120; picture++)
        {
            Assert.False(pacer.MaySkip(touched: false, RestPacer.Stride));
            pacer.Drew(Small);
        }
        Assert.True(pacer.IsResting);
    }

    /// <summary>One logic frame a turn, untouched; true for each frame whose picture was drawn.</summary>
    private List<bool> Play(int frames, double share)
    {
        var drawn = new List<bool>();
        for (var frame = 0; frame < frames; frame++)
        {
            var draws = !pacer.MaySkip(touched: false, 1);
            if (draws)
                pacer.Drew(share);
            drawn.Add(draws);
        }
        return drawn;
    }
}
