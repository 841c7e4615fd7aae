/*
 * Plays the handbag level, one tool to a step except for glue. `In` guards the moves: the step
 * must be playing, its tray's local x below 1 and no tween running on it, so that no tool is
 * grabbed while it slides.
 */
namespace Kivora.Playtest;

internal sealed class HandBagWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("sprayer", over: "mist").When(In("Spray")).Until(StepDone("Spray"));
        yield return Rub("soap-brush", over: "soap").When(In("Soap")).Until(StepDone("Soap"));
        yield return Rub("shaver", over: "grime").When(In("Scrape")).Until(StepDone("Scrape"));
        yield return Rub("swab", over: "tarnish").When(In("Polish")).Until(StepDone("Polish"));
        // The brush is dipped first, and the rub below starts only after it reports glue. That rub
        // needs no `In`, since this move has already waited for the step.
        yield return Drag("Brush2", to: "glue-pot")
            .When(In("Glue"))
            .Until(That(() => The<Brindle.HandBag.Brush2Item>().IsCollision, "the brush has glue on it"));
        yield return Rub("Brush2", over: "glue").Until(StepDone("Glue"));
        yield return Rub("sandpaper", over: "scuffs").When(In("Sand")).Until(StepDone("Sand"));
        yield return Rub("soft-brush", over: "dust").When(In("Sweep")).Until(StepDone("Sweep"));
        yield return Rub("dye-jar", over: "colour").When(In("Paint")).Until(Won);
    }

    /// <summary>The step has begun, and its tray has slid in.</summary>
    private static Condition In(string step) =>
        That(
            () =>
                Find(step).Require<Step>().StepState == StepState.Playing
                && Find(step).LocalPosition.X < 1
                && !Tween.IsTweening(Find(step)),
            $"{step} has slid in"
        );
}
