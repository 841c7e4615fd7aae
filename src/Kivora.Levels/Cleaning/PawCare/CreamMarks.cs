/*
 * Checks every 0.2 seconds, while the step plays, which rings have at most one uncovered balm
 * point left inside their bounds, and fades those out. Rings already out are remembered, so none
 * fades twice and the work stops once all are gone.
 */
namespace Brindle.FootCat;

/// <summary>Puts out the ring round each bean once the balm covers it, and every ring as the balm is done.</summary>
public sealed class CreamMarks(ScratchSurface balm, IReadOnlyList<Node> marks, Func<bool> during) : Component
{
    private const float Every = 0.2f;
    private const float Spacing = 0.12f;
    private const int LeftOver = 1;

    private readonly HashSet<Node> gone = [];
    private float wait;

    protected override void OnUpdate()
    {
        if (gone.Count == marks.Count)
            return;
        if (!during())
        {
            // Not playing means before the step as well as after it; only a completed balm clears
            // the remaining rings.
            if (balm.IsCompleted)
                foreach (var mark in marks)
                    PutOut(mark);
            return;
        }
        if ((wait -= Time.Delta) > 0)
            return;
        wait = Every;
        var left = balm.RemainingPoints(Spacing);
        foreach (var mark in marks)
        {
            if (gone.Contains(mark))
                continue;
            var bounds = Picture.BoundsOf(mark);
            if (left.Count(bounds.Contains) <= LeftOver)
                PutOut(mark);
        }
    }

    private void PutOut(Node mark)
    {
        if (!gone.Add(mark))
            return;
        mark.FadeOut(0.3f);
    }
}
