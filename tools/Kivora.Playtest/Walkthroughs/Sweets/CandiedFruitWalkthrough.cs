/*
 * Plays the candied fruit level as one ordered run of moves: sticks are stood in columns and
 * loaded with fruit, syrup is cooked in the pan, and the glazed sticks are put in holes. Moves is
 * an iterator, so the order of the yields is the order of play, and the Until of one move is what
 * lets the next begin. FreeHole supplies the last targets from the state of the holes.
 */
namespace Kivora.Playtest;

internal sealed class CandiedFruitWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        for (var stick = 1; stick <= 3; stick++)
            yield return Drag($"stick-{stick}", to: $"column-{stick}").Until(Shown($"place-{stick}"));
        // Fills one stick before starting the next: basket-1 gives piece-1-1 to piece-1-4, then
        // basket-2 follows. The three baskets wait at the same point, so the When holds a drag
        // back until the basket is there.
        for (var stick = 1; stick <= 3; stick++)
        for (var piece = 1; piece <= 4; piece++)
            yield return Drag($"basket-{stick}", to: $"column-{stick}")
                .When(Near($"basket-{stick}", new Vector2(1.25f, -3.82f), within: 0.1f))
                .Until(Shown($"piece-{stick}-{piece}"));

        yield return Drag("water-bottle", to: "pan-target").Until(Shown("water-tilt"));
        yield return Hold("water-tilt").Until(Gone("water-tilt"));
        yield return Drag("sugar-bottle", to: "pan-target").Until(Shown("sugar-tilt"));
        yield return Tap("sugar-lid").Until(Gone("sugar-lid"));
        yield return Hold("sugar-stand").Until(Gone("sugar-tilt"));
        yield return Tap("knob").Until(Shown("knob-on"));
        yield return Rub("spoon-grip", over: "pan-inside").Until(Shown("syrup-2"));
        yield return Rub("spoon-grip", over: "pan-inside").Until(Gone("spoon-grip"));

        yield return Rub("brush", over: "glaze").Until(Gone("brush"));
        // The candy's number does not choose its hole. FreeHole takes the first hole whose
        // collider is enabled, and First throws if none is left.
        for (var stick = 1; stick <= 3; stick++)
            yield return Drag($"candy-{stick}", to: FreeHole).Until(Gone($"candy-{stick}"));
        yield return Watch().Until(Won);
    }

    // A stick stands in the first hole that it touches, which after a slip may be another than the one it was aimed at.
    private static Spot FreeHole =>
        At(
            () => Series("hole").Select(hole => hole.Require<Collider>()).First(hole => hole.Enabled).Bounds.Center,
            "a free hole"
        );
}
