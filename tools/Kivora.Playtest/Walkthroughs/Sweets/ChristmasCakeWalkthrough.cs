namespace Kivora.Playtest;

internal sealed class ChristmasCakeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("strawberry-plate", to: "pot-target").Until(Shown("pot-berries"));
        yield return Drag("lemon", to: "pot-target").When(StepIs("Lemon")).Until(Shown("pot-lemon"));
        yield return Tap("stove-button").When(StepIs("Stove")).Until(Shown("button-on"));
        yield return Watch().Until(StepIs("Bottom"));

        yield return Drag(Beside("cake-1", 0, 0), to: "cake-target").Until(Shown("layer-1"));
        yield return Drag("jam-spoon", to: "cake-target").When(StepIs("Jam")).Until(Shown("jam-layer"));
        for (var half = 1; half <= 5; half++)
            yield return Drag($"half-tool-{half}", to: $"half-{half}")
                .When(StepIs("Halves"))
                .Until(Shown($"half-{half}"));
        yield return Drag(Beside("cake-2", 0, 0), to: "cake-target").When(StepIs("Top")).Until(Shown("layer-2"));

        yield return Rub("sprayer", over: "cream-coat").When(StepIs("Coat")).Until(StepDone("Coat"));
        for (var berry = 1; berry <= 4; berry++)
            yield return Drag($"berry-tool-{berry}", to: $"top-berry-{berry}")
                .When(StepIs("Crown"))
                .Until(Shown($"top-berry-{berry}"));

        yield return Drag("skewer", to: "cake-top").When(StepIs("Skewer")).Until(Shown("skewer-in-cake"));
        yield return Drag("cone", to: "cone-target").When(StepIs("Cone")).Until(Shown("cone-on-cake"));
        yield return Rub("piping-bag", over: "tree-cream").When(StepIs("Pipe")).Until(StepDone("Pipe"));

        for (var decoration = 1; decoration <= 3; decoration++)
            yield return Drag($"decoration-{decoration}", to: $"deco-spot-{decoration}")
                .When(StepIs("Decorate"))
                .Until(Shown($"deco-model-{decoration}"));
        yield return Watch().Until(Won);
    }
}
