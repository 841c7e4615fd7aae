/*
 * Plays the Christmas cake level: fruit goes into a pot and is cooked, the cake is built up in
 * layers, then it is coated, piped and decorated. The StepIs guards tie moves to the step the
 * level has reached, so the sequence here has to follow the level's own. Free picks the target
 * wherever several like places can each take one thing.
 */
namespace Kivora.Playtest;

internal sealed class ChristmasCakeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("strawberry-plate", to: "pot-target").Until(Shown("pot-berries"));
        yield return Drag("lemon", to: "pot-target").When(StepIs("Lemon")).Until(Shown("pot-lemon"));
        yield return Tap("stove-button").When(StepIs("Stove")).Until(Shown("button-on"));
        // Nothing is touched while the pot cooks. The cake-1 drag has no guard of its own, so this
        // wait keeps it from starting before the Bottom step.
        yield return Watch().Until(StepIs("Bottom"));

        yield return Drag("cake-1", to: "cake-target").Until(Shown("layer-1"));
        yield return Drag("jam-spoon", to: "cake-target").When(StepIs("Jam")).Until(Shown("jam-layer"));
        // Which tool goes in which place does not matter: Free takes the first place whose
        // collider is still enabled. When none is, it falls back to the first place, so the spot
        // still has a position.
        for (var half = 1; half <= 5; half++)
            yield return Drag($"half-tool-{half}", to: Free("half"))
                .When(StepIs("Halves"))
                .Until(Gone($"half-tool-{half}"));
        yield return Drag("cake-2", to: "cake-target").When(StepIs("Top")).Until(Shown("layer-2"));

        yield return Rub("sprayer", over: "cream-coat").When(StepIs("Coat")).Until(StepDone("Coat"));
        // The four berries share one target, so success is told by the tool disappearing and not
        // by where it lands.
        for (var berry = 1; berry <= 4; berry++)
            yield return Drag($"berry-tool-{berry}", to: "cake-top")
                .When(StepIs("Crown"))
                .Until(Gone($"berry-tool-{berry}"));

        yield return Drag("skewer", to: "cake-top").When(StepIs("Skewer")).Until(Shown("skewer-in-cake"));
        yield return Drag("cone", to: "cone-target").When(StepIs("Cone")).Until(Shown("cone-on-cake"));
        yield return Rub("piping-bag", over: "tree-cream").When(StepIs("Pipe")).Until(StepDone("Pipe"));

        // Uses the same choice of place as the halves, with three decorations over the deco-spot
        // series.
        for (var decoration = 1; decoration <= 3; decoration++)
            yield return Drag($"decoration-{decoration}", to: Free("deco-spot"))
                .When(StepIs("Decorate"))
                .Until(Gone($"decoration-{decoration}"));
        yield return Watch().Until(Won);
    }

    /// <summary>The first place of a series that still takes something, since each takes one; or else the first.</summary>
    private static Spot Free(string places) =>
        At(
            () =>
                Series(places) is var all
                && all.FirstOrDefault(place => place.Get<Collider>()?.Enabled == true) is { } free
                    ? free.Position
                    : all[0].Position,
            $"a free {places}"
        );
}
