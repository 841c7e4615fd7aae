/*
 * Plays through the jeans bag level: washing and ironing, cutting, sewing, taking off rivets and
 * loops, then adding patches and a handle. The washing moves wait for their step alone, while from
 * the cutting on the play also waits through Ready until a tool's collider is enabled, because a
 * step can be current before its tool can be picked.
 */
namespace Kivora.Playtest;

internal sealed class JeansBagWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(Ready("spray"));
        yield return Rub("spray", over: "foam").Until(StepDone("Spray"));
        yield return Rub("brush", over: "lather-paint").When(StepIs("Scrub")).Until(StepDone("Scrub"));
        yield return Rub("shower", over: "lather").When(StepIs("Rinse")).Until(StepDone("Rinse"));
        yield return Rub("iron", over: "creases").When(StepIs("Iron")).Until(StepDone("Iron"));

        yield return Watch().Until(StepIs("CutLegs") & Ready("scissors"));
        yield return Drag("scissors", to: "cut-line-1").Until(StepDone("CutLegs"));
        // The step has changed since the last cut, so the scissors are checked again before they
        // are dragged; the needle gets the same check between its two seams.
        yield return Drag("scissors", to: "cut-line-2").When(Ready("scissors")).Until(StepDone("CutLeft"));
        yield return Drag("scissors", to: "cut-line-3").When(Ready("scissors")).Until(StepDone("CutRight"));

        yield return Watch().Until(StepIs("SewBottom") & Ready("needle"));
        yield return Drag("needle", to: "seam-line-1").Until(StepDone("SewBottom"));
        yield return Drag("needle", to: "seam-line-2").When(Ready("needle")).Until(StepDone("SewBand"));

        yield return Watch().Until(StepIs("PullButtons") & Ready("pliers"));
        // Ready is asked once, before the loop, and after that each drag waits only for the rivet
        // before it to be gone.
        for (var button = 1; button <= 3; button++)
            yield return Drag("pliers", to: $"rivet-{button}").Until(Gone($"rivet-{button}"));
        yield return Watch().Until(StepIs("SnipLoops") & Ready("snips"));
        for (var loop = 1; loop <= 4; loop++)
            yield return Drag("snips", to: $"loop-{loop}").Until(Gone($"loop-{loop}"));
        yield return Watch().Until(StepIs("Patches") & Ready("decor-1"));
        // A patch counts as on when its Draggable is disabled, so decor-2 is taken up only after
        // decor-1 can no longer be dragged.
        for (var patch = 1; patch <= 3; patch++)
            yield return Drag($"decor-{patch}", to: $"spot-ghost-{patch}")
                .Until(That(() => !Find($"decor-{patch}").Require<Brask.Draggable>().Enabled, $"patch {patch} is on"));
        yield return Watch().Until(StepIs("Handle") & Ready("handle"));
        yield return Drag("handle", to: "handle ghost").Until(Won);
    }

    /// <summary>The tool has slid in and can be picked.</summary>
    private static Condition Ready(string tool) =>
        That(() => Find(tool).Require<Brask.Draggable>()._collider2d.Enabled, $"the {tool} can be picked");
}
