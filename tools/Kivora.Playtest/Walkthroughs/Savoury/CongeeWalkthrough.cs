/*
 * Plays the congee level from filling the pot to the last helping served. Three ingredients go in
 * one by one, the pot is stirred and boiled, and the walkthrough then watches until the bowl step
 * opens. The same stove button starts both the boiling and the steaming.
 */
namespace Kivora.Playtest;

internal sealed class CongeeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        foreach (
            var (tool, name) in new[] { ("rice-bowl", "rice"), ("chicken-plate", "chicken"), ("onion-dish", "onion") }
        )
        {
            yield return Drag(tool, to: "pot-target").Until(Shown($"{name}-in-pot"));
            // The next ingredient is not taken up until this one's pouring picture has gone.
            yield return Watch().Until(Gone($"{name}-pouring"));
        }
        yield return Rub("spoon", over: "pot-target").When(StepIs("Stir")).Until(StepDone("Stir"));
        yield return Tap("stove-button").When(StepIs("Boil")).Until(Shown("display-lit"));
        // Nothing is touched here: the flame goes, the serving picture shows, and only then does
        // the bowl step open.
        yield return Watch().Until(Gone("flame"));
        yield return Watch().Until(Shown("serving-congee"));
        yield return Watch().Until(StepIs("Bowl"));

        yield return Drag("bowl", to: "steamer-target").Until(StepDone("Bowl"));
        yield return Drag("cap", to: "steamer-target").When(StepIs("Lid")).Until(Shown("cap-done"));
        yield return Tap("stove-button").When(StepIs("Steaming")).Until(Shown("button-on"));
        // Each helping goes into the pear it is let down over: right first, then left, then the middle.
        foreach (var pear in (int[])[3, 1, 2])
            yield return Drag("ladle-grip", to: $"pear-congee-{pear}")
                .When(StepIs("Serve"))
                .Until(Shown($"pear-congee-{pear}"));
        yield return Watch().Until(Won);
    }
}
