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
            yield return Watch().Until(Gone($"{name}-pouring"));
        }
        yield return Rub("spoon", over: "pot-target").When(StepIs("Stir")).Until(StepDone("Stir"));
        yield return Tap("stove-button").When(StepIs("Boil")).Until(Shown("button-on"));
        yield return Watch().Until(StepIs("Bowl"));

        yield return Drag("bowl", to: "steamer-target").Until(StepDone("Bowl"));
        yield return Drag("cap", to: "steamer-target").When(StepIs("Lid")).Until(Shown("cap-done"));
        yield return Tap("stove-button").When(StepIs("Steaming")).Until(Shown("button-on"));
        for (var pear = 1; pear <= 3; pear++)
            yield return Drag("ladle-grip", to: "pears-target")
                .When(StepIs("Serve"))
                .Until(Shown($"pear-congee-{pear}"));
        yield return Watch().Until(Won);
    }
}
