using Kivora.RaradozozSort;

namespace Kivora.Playtest;

internal sealed class FlowersWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => The<Brask.Draggable>().Enabled, "the box has slid in"));
        yield return Drag("trowel", to: "box-back").Until(StepIs("Plant"));
        yield return Watch().Until(Shown("hole-5"));
        for (var flower = 1; flower <= 5; flower++)
        {
            var item = Find($"flower-{flower}").Require<ItemDraggable>();
            yield return Drag($"flower-{flower}", to: $"slot-{flower}")
                .Until(flower < 5 ? That(() => !item.Enabled, $"flower {flower} is planted") : Won);
        }
    }
}
