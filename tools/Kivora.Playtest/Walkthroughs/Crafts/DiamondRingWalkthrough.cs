/*
 * Plays through the diamond ring level, from breaking the bottle to setting the mounted stone on
 * the ring. Most moves end on the name of the following step, so they must stay in the level's
 * order. The silver is gathered in a loop that reads the scene between moves, with Loose choosing
 * the next piece and Holding telling whether the tongs have closed on it or let it go.
 */
namespace Kivora.Playtest;

internal sealed class DiamondRingWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("hammer", to: "bottle").Until(StepIs("Grind"));
        yield return Hold("fragment", over: "wheel-zone").Until(StepDone("Grind"));
        yield return Watch().Until(StepIs("Silver"));

        // A slip may carry a piece on the way, so the pieces left are counted as the play goes.
        while (Series("pan-silver").Count(piece => piece.Active) < 5)
        {
            // Both drags also end once Stove begins, since after the last piece there may be
            // nothing left to pick up or let go, and the wait for Holding would not be met.
            yield return Drag("tongs", to: Loose).Until(Holding(true) | StepIs("Stove"));
            yield return Drag("tongs", to: "pan-zone").Until(Holding(false) | StepIs("Stove"));
        }
        yield return Tap("knob").When(StepIs("Stove")).Until(StepIs("Pour"));
        yield return Drag("pliers", to: "pan-zone").Until(Shown("pliers-pan"));
        yield return Drag("pliers", to: "mould-zone").Until(StepIs("Ingot"));

        yield return Drag("ingot", to: "iron-bar").Until(StepIs("Heat"));
        yield return Rub("torch", over: "heat").Until(StepIs("Strike"));
        yield return Drag("bench-hammer", to: "iron-bar").Until(Shown("bar-hammer"));
        // Blow 2 ends when the second band or a later one is active, as Struck skips the first; an
        // active ring satisfies each blow, which covers the band giving way to it.
        for (var blow = 1; blow <= 3; blow++)
            yield return Tap("strike-button").Until(Struck(blow));
        yield return Watch().Until(StepIs("Smooth"));
        yield return Rub("grinder", over: "rough").Until(StepIs("Engrave"));
        yield return Rub("engraver", over: "engraving").Until(StepIs("Stone"));
        yield return Drag("diamond", to: "setting").Until(StepIs("Mount"));
        yield return Drag("setting", to: "ring").Until(Won);
    }

    /// <summary>The band shows at least this many blows.</summary>
    private static Condition Struck(int blows) =>
        That(
            () => Series("band").Skip(blows - 1).Any(band => band.Active) || Find("ring").Active,
            $"{blows} blows struck"
        );

    /// <summary>Whether a piece hangs in the tongs' tips.</summary>
    private static Condition Holding(bool held) =>
        That(
            () => Find("tong-hold").Children.Any(child => child.Active) == held,
            held ? "the tongs hold a piece" : "the tongs are empty"
        );

    /// <summary>A piece still in the dish.</summary>
    private static Spot Loose =>
        At(
            () =>
                (
                    Series("silver")
                        .FirstOrDefault(piece => piece.Active && piece.Parent?.Name is not ("tong-hold" or "Silver"))
                    ?? Find("dish")
                ).Position,
            "a piece in the dish"
        );
}
