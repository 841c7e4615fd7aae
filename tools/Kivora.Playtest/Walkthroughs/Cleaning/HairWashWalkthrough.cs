/*
 * Plays the hair wash from taking off the old bow to pinning on the new one. Each later move waits
 * for its step by name, and for the tool to show where the step alone is not enough to go by.
 * Loose pieces are carried off singly and checked with `InDish`.
 */
using Kivora.HeadWashingLevel;

namespace Kivora.Playtest;

internal sealed class HairWashWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("bow", to: "dish").Until(StepIs("RemoveDirty"));
        // The path runs through the piece and on to the dish, so one drag both picks it up and
        // lays it down.
        foreach (var dirt in Series("dirt"))
            yield return Drag("tweezers-1", along: [dirt, "dish"])
                .When(StepIs("RemoveDirtyInHair"))
                .Until(InDish(dirt));
        foreach (var grey in Series("grey"))
            yield return Drag("tweezers-2", along: [grey, "dish"]).When(StepIs("RemoveGrayHair")).Until(InDish(grey));
        yield return Rub("comb", over: "tangles").When(StepIs("Comb")).Until(StepDone("Comb"));
        yield return Drag("shampoo", to: "hair-middle")
            .When(StepIs("UseShampoo") & Shown("shampoo"))
            .Until(StepDone("UseShampoo"));
        yield return Rub("brush", over: "foam").When(StepIs("Brush")).Until(StepDone("Brush"));
        yield return Rub("shower", over: "lather").When(StepIs("Shower")).Until(StepDone("Shower"));
        yield return Rub("towel", over: "wet").When(StepIs("Towel") & Shown("towel")).Until(StepDone("Towel"));
        yield return Rub("dryer", over: "hair-middle").When(StepIs("DryHair")).Until(StepDone("DryHair"));
        yield return Rub("curler", over: "curls").When(StepIs("Curl")).Until(StepDone("Curl"));
        // The win ends this move, as no further step follows.
        yield return Drag("pin", to: "bow-spot").When(StepIs("WearNewBow") & Shown("pin")).Until(Won);
    }

    /// <summary>Laid in the dish, not only near it: tweezers let go elsewhere carry their piece home past the dish.</summary>
    private static Condition InDish(Node piece) =>
        Near(piece, "dish", within: 0.7f)
        & Condition.That($"{piece.Name} lies in the dish", () => piece.Layer == PickOut.Laid);
}
