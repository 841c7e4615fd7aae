/*
 * Plays the charger level: three plugs go into a power strip, the strip goes into the organiser,
 * and the loose things go into their bins. The strip is moved only once the level says that it can
 * be sorted.
 */
using Brindle.LevelChargingSort;

namespace Kivora.Playtest;

internal sealed class ChargersWalkthrough : Walkthrough
{
    private static readonly string[] Plugs = ["plug-1", "plug-2", "plug-3"];
    private static readonly string[] Loose = ["cable-1", "power-bank", "cable-2"];

    public override IEnumerable<Move> Moves()
    {
        // The index starts at 0, so plug-1 is matched with plug-in-1.
        foreach (var (index, plug) in Plugs.Index())
            yield return Drag(plug, to: $"plug-in-{index + 1} ghost").Until(Shown($"plug-in-{index + 1}"));
        yield return Watch().Until(That(() => The<StepPointSort>().CanSort, "the strip holds every charger"));
        yield return Drag("strip", to: "strip-full ghost")
            .Until(That(() => The<StepPointSort>().IsPlaced, "the strip is in the organiser"));
        foreach (var name in Loose)
            yield return Drag(name, to: $"{name} ghost")
                .Until(That(() => Find(name).Require<StepNormalSort>().IsPlaced, $"the {name} is in its bin"));
        yield return Watch().Until(Won);
    }
}
