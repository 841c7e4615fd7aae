/*
 * Plays the flower level: waits for the box, digs the holes in one sweep, then plants five flowers
 * by number.
 */
using Kivora.RaradozozSort;

namespace Kivora.Playtest;

internal sealed class FlowersWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => The<Brask.Draggable>().Enabled, "the box has slid in"));
        // One sweep of the blade along the box digs all five holes.
        yield return Drag("trowel", along: ["mark-5", "mark-4", "mark-3", "mark-2", "mark-1"]).Until(StepIs("Plant"));
        for (var flower = 1; flower <= 5; flower++)
        {
            var item = Find($"flower-{flower}").Require<ItemDraggable>();
            // Flowers 1 to 4 are planted when their item is disabled; the fifth is judged by the
            // win itself.
            yield return Drag($"flower-{flower}", to: $"slot-{flower}")
                .Until(flower < 5 ? That(() => !item.Enabled, $"flower {flower} is planted") : Won);
        }
    }
}
