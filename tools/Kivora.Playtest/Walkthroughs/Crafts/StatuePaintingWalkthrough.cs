/*
 * Plays through the statue painting level: a primer, three brushed coats, a spray, then a wait for
 * the win.
 */
namespace Kivora.Playtest;

internal sealed class StatuePaintingWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("primer", over: "coat-1").Until(StepIs("Coat2"));
        for (var coat = 2; coat <= 4; coat++)
        {
            // Coats run one ahead of paints: coat 2 uses brush-1 and pot-1, and ends when Coat3
            // begins.
            var paint = coat - 1;
            yield return Tap("paper").Until(That(() => The<Paper>().IsClickPaper, "the strip tears off"));
            yield return Drag($"brush-{paint}", to: $"pot-{paint}").Until(Shown($"brush-paint-{paint}"));
            yield return Rub($"brush-{paint}", over: $"coat-{coat}").Until(StepIs($"Coat{coat + 1}"));
        }
        yield return Rub("spray", over: "coat-5").Until(StepDone("Coat5"));
        yield return Watch().Until(Won);
    }
}
