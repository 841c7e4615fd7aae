/*
 * Plays through the sofa-cleaning level as a sequence of moves, each with a condition that ends it
 * and some with one that must hold before they start. The pillows and the cockroach come first,
 * then the steps RemoveTrash, RemoveItems, SortItems, KillTheSpider and FillCream, and the last
 * move waits for the win.
 */
namespace Kivora.Playtest;

internal sealed class SofaWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("pillow-1", to: "pillow-away").Until(InBasket("pillow-1"));
        yield return Tap("cockroach").When(Near("cockroach", "cockroach-stop")).Until(Shown("dizzy-cockroach"));
        for (var pillow = 2; pillow <= 4; pillow++)
            yield return Drag($"pillow-{pillow}", to: "pillow-away").Until(InBasket($"pillow-{pillow}"));

        foreach (var piece in (string[])["trash-1", "trash-2", "trash-3", "core"])
            yield return Drag(piece, to: "trash-away").When(StepIs("RemoveTrash")).Until(Gone(piece));

        foreach (var item in (string[])["shirt", "sock"])
            yield return Drag(item, to: "basket-target").When(StepIs("RemoveItems")).Until(Gone(item));

        // Each item has its own slot, so remote goes to slot-remote, and the drag ends on nearness
        // to that slot because a sorted item stays in view.
        foreach (var item in (string[])["remote", "glasses", "phone"])
            yield return Drag(item, to: $"slot-{item}").When(StepIs("SortItems")).Until(Near(item, $"slot-{item}"));

        yield return Drag("racket", to: "spider").When(StepIs("KillTheSpider")).Until(Shown("zap"));
        yield return Rub("tube", over: "cream").When(StepIs("FillCream")).Until(StepDone("FillCream"));
        yield return Watch().Until(Won);
    }

    /// <summary>A pillow taken off the sofa has landed in the laundry basket.</summary>
    private static Condition InBasket(string pillow) => Near(pillow, "basket", within: 1.2f);
}
