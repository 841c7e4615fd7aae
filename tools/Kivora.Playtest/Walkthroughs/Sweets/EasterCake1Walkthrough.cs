/*
 * Plays an Easter cake level in which dough is blended, rolled and baked, a filling is whisked and
 * baked on top, and the cake is decorated. Moves holds the main line and splices in two shared
 * runs, Bake and TakeOut, by yielding their moves one at a time. They work as a pair: Bake leaves
 * the pan behind a closed door with the knobs on, and TakeOut starts by waiting for the glow to
 * end.
 */
namespace Kivora.Playtest;

internal sealed class EasterCake1Walkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The lid is dragged towards the lift point but judged by its distance from the lid spot,
        // with a tolerance of 1.2.
        yield return Drag("blender-lid", to: "lid-lift-blender").Until(Near("blender-lid", "lid-spot-blender", 1.2f));
        yield return Drag("salt-lid", to: "lid-lift-salt").Until(Near("salt-lid", "lid-spot-salt", 1.2f));
        yield return Drag("sugar-lid", to: "lid-lift-sugar").Until(Near("sugar-lid", "lid-spot-sugar", 1.2f));
        // One drag passes through both points in order, so the spoon visits the salt before it
        // reaches the blender.
        yield return Drag("spoon", along: ["salt-mouth", "in-target"]).Until(Shown("in-salt"));
        yield return Drag("spoon", along: ["sugar-mouth", "in-target"]).Until(Shown("in-sugar"));
        foreach (
            var (item, inside) in new[]
            {
                ("butter", "in-butter"),
                ("chocolate", "in-chocolate"),
                ("flour", "in-flour"),
            }
        )
            yield return Drag(item, to: "in-target").Until(Shown(inside));
        yield return Drag("glass", to: "in-target").Until(Shown("in-water"));
        // The lid goes back on before the button is tapped, and comes off again below before the
        // dough is lifted out.
        yield return Drag("blender-lid", to: "blender-rim").Until(Near("blender-lid", "blender-rim"));
        yield return Tap("blender-button").When(StepIs("HandleBlender")).Until(Shown("blend-batter"));
        yield return Watch().Until(Shown("dough-ball"));
        yield return Drag("blender-lid", to: "lid-lift-blender").Until(Near("blender-lid", "lid-spot-blender", 1.2f));
        yield return Drag("dough-ball", to: "board-target").Until(Shown("board-dough"));
        yield return Rub("rolling-pin", over: "dough-zone")
            .When(StepIs("RolloutDough"))
            .Until(StepDone("RolloutDough"));

        yield return Drag("dough", to: "pan-target").When(StepIs("PutDoughToBowl")).Until(Shown("pan-dough"));
        foreach (var move in Bake("PutPanToOven"))
            yield return move;

        // The filling is made between Bake and TakeOut, while the first baking runs on. Whisking
        // comes after all six ingredients show in the bowl, and it alone ends on the step being
        // done.
        foreach (var name in new[] { "egg", "milk", "honey", "lemon", "berry", "butter" })
            yield return Drag($"fill-{name}", to: "bowl-target")
                .When(StepIs("MakeFilling"))
                .Until(Shown($"bowl-{name}"));
        yield return Rub("whisk", over: "bowl-target").Until(StepDone("MakeFilling"));
        foreach (var move in TakeOut())
            yield return move;
        yield return Drag("bowl", to: "pan-target").When(StepIs("PutFillingToPan")).Until(Shown("pan-filling"));
        // This time there is nothing to do during the baking, so TakeOut follows at once and does
        // the waiting.
        foreach (var move in Bake("PutPanToOvenAgain"))
            yield return move;
        foreach (var move in TakeOut())
            yield return move;

        yield return Drag("cake-pan", to: "stand-target").When(StepIs("MovePanToBowl")).Until(Shown("cake"));
        yield return Rub("bag", over: "cake-top").When(StepIs("ApplyCream")).Until(StepDone("ApplyCream"));
        yield return Drag("candy", to: "candy-place").When(StepIs("PutCandyToCake")).Until(Won);
    }

    /// <summary>
    /// The step is checked only at the first tap, and the rest relies on the order: the door must
    /// be open for the pan and shut again before the knobs. The caller passes the step because the
    /// two bakings belong to different ones.
    /// </summary>
    private static IEnumerable<Move> Bake(string step)
    {
        yield return Tap("door-area").When(StepIs(step)).Until(Shown("door-open"));
        yield return Drag("pan", to: "oven-slot").Until(Near("pan", "oven-slot"));
        yield return Tap("door-open-area").Until(Shown("door-closed"));
        for (var knob = 1; knob <= 3; knob++)
            yield return Tap($"knob-{knob}").Until(Shown($"knob-{knob}-on"));
    }

    private static IEnumerable<Move> TakeOut()
    {
        // The end of the glow marks the end of baking, so the door is not tried before then.
        yield return Watch().Until(Gone("oven-glow"));
        yield return Tap("door-area").Until(Shown("door-open"));
        yield return Drag("pan", to: "table-spot").Until(Near("pan", "table-spot"));
    }
}
