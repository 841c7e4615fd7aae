/*
 * Plays the steak level: garlic butter, two steaks fried and plated, salt, then three sides that
 * pass through the same pan. Things that are carried are mostly judged by lying near a numbered
 * place, and the order of Sides supplies those numbers for the vegetables.
 */
namespace Kivora.Playtest;

internal sealed class SteakWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // A knife let go beside the bulb is chosen all the same, and waits below the board to be laid on.
        yield return Drag(Spot.FirstShown("knife-2", "board-knife"), to: "garlic").Until(Shown("cut-knife-2"));
        yield return Tap("garlic-cut").When(Gone("garlic-stem")).Until(Shown("clove-2"));
        yield return Tap("clove-2").Repeatedly().Until(StepIs("Garlic"));
        // The butter dish must have reached its place before the garlic is carried to it.
        yield return Drag("garlic-dish", to: "butter-dish")
            .When(Near("butter-dish", "butter-place"))
            .Until(Shown("garlic-butter"));
        yield return Watch().Until(StepIs("Pan"));
        yield return Drag("pan", to: "cooktop").Until(Shown("pan-on-stove"));
        yield return Tap("knob").Until(StepIs("Butter"));
        yield return Hold("butter", over: "pan-on-stove").Until(StepIs("Steaks"));
        foreach (var k in (int[])[1, 2])
            yield return Drag($"raw-{k}", to: "pan-on-stove").Until(Shown($"steak-{k}"));
        // Neither steak is lifted while the timer is there.
        foreach (var k in (int[])[1, 2])
            yield return Drag($"steak-{k}", to: "plate")
                .When(Gone($"Timer"))
                .Until(Near($"steak-{k}", $"plate-steak-{k}"));
        yield return Hold("salt", over: "plate").Until(StepIs("Sides"));
        // The place number is the side's index plus one: tomatoes have index 1 and go to
        // pan-veg-2.
        foreach (var side in (string[])["asparagus", "tomatoes", "mushrooms"])
            yield return Drag(side, to: "pan-on-stove").Until(Near(side, $"pan-veg-{Array.IndexOf(Sides, side) + 1}"));
        yield return Watch().Until(StepIs("Serve"));
        // The same numbering serves the plate, so the tomatoes go on to plate-veg-2.
        foreach (var side in Sides)
            yield return Drag(side, to: "plate").Until(Near(side, $"plate-veg-{Array.IndexOf(Sides, side) + 1}"));
        yield return Watch().Until(Won);
    }

    /// <summary>
    /// The order matters, as it numbers the places in the pan and on the plate. A name missing from
    /// here would give index -1 and so place 0.
    /// </summary>
    private static readonly string[] Sides = ["asparagus", "tomatoes", "mushrooms"];
}
