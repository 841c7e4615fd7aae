/*
 * Plays the car wash through outside, cabin and underside, in the order of the yields. `Wash`
 * covers the rubbing and ends on the layer itself, while litter, seats and lost things are moved
 * one by one and judged by their nodes.
 */
using Kivora.CarWash;
using static Kivora.CarWash.ECarWashStepType;

namespace Kivora.Playtest;

internal sealed class CarWashWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Wash("hose", "mud");
        yield return Wash("sponge", "soap");
        yield return Wash("mop", "lather");
        yield return Wash("brush", "BrushCar");

        foreach (var litter in Series("litter"))
            yield return Drag(litter, to: "bin").Until(() => !litter.Active, $"{litter.Name} is binned");
        yield return Wash("foam-bottle", "foam");
        yield return Wash("cabin-mop", "cabin-lather");
        yield return Wash("cloth-1", "CleanInterior");

        // The seats wait for their step, since the wash before them ends on its layer and not on a
        // step change.
        foreach (var seat in Series("seat"))
            yield return Tap(seat).When(Reached(RemoveChair)).Until(Gone(seat));
        foreach (var lost in Series("lost"))
            yield return Drag(lost, to: "second-bin").Until(Gone(lost));
        yield return Wash("vacuum", "dust");
        // The target is the fitted seat's position at the moment this move is made, and that
        // seat's appearing ends the drag.
        for (var seat = 1; seat <= 4; seat++)
            yield return Drag($"spare-{seat}", to: Find($"fitted-seat-{seat}").Position)
                .Until(Shown($"fitted-seat-{seat}"));

        yield return Wash("under-hose", "under-mud");
        yield return Wash("under-sponge", "under-soap");
        yield return Wash("under-mop", "under-lather");
        yield return Wash("rinse-hose", "WaterUnderCar");
    }

    /// <summary>
    /// The comparison relies on the enum being declared in playing order, so a later step also
    /// counts as reached.
    /// </summary>
    private static Condition Reached(ECarWashStepType step) =>
        Condition.That($"{step} has started", () => The<CarWashLevelController>().CurStepType >= step);

    private static RubMove Wash(string tool, string layer) => Rub(tool, over: layer).Until(Rubbed(layer, share: 1));
}
