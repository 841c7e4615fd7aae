/*
 * Plays the camera repair: screws out, old parts to the tray, cleaning and soldering, then the new
 * parts in. Nearly every move waits on `Pickable` for its tool or part, and ends on a step change
 * or on a node appearing, vanishing or changing parent.
 */
using Kivora.KorrinDrag;

namespace Kivora.Playtest;

internal sealed class CameraRepairWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The screws come out in any order: the screwdriver takes the one it is brought to and rests on.
        for (var screw = 1; screw <= 4; screw++)
        {
            // Each screw takes two moves: bringing the screwdriver makes `driver-turn` appear, and
            // holding that until it goes frees the way for the next round.
            yield return Drag("screwdriver", to: ScrewLeft).When(Pickable("screwdriver")).Until(Shown("driver-turn"));
            yield return Hold("driver-turn").Until(Gone("driver-turn"));
        }
        foreach (var part in (string[])["cover", "battery", "lens-old"])
            yield return Drag(part, to: "tray-zone").When(Pickable(part)).Until(Gone(part));

        yield return Rub("broom", over: "dust").When(Pickable("broom")).Until(StepIs("Brush"));
        yield return Rub("brush", over: "grime").When(Pickable("brush")).Until(StepIs("Wipe"));
        yield return Rub("bud", over: "smudge").When(Pickable("bud")).Until(StepIs("Solder"));
        yield return Rub("welder", over: "solder").When(Pickable("welder")).Until(StepIs("TakeOutPin"));
        yield return Drag("pin-old", to: "tray-zone").When(Pickable("pin-old")).Until(StepIs("PutInPin"));
        yield return Drag("pin", to: "pin-in").When(Pickable("pin")).Until(Gone("pin"));

        // A new part counts as fitted once it hangs under the `camera` node.
        foreach (var (part, place) in new[] { ("new-battery", "shadow-battery"), ("new-lens", "shadow-lens") })
            yield return Drag(part, to: place)
                .When(Pickable(part))
                .Until(That(() => Find(part).Parent?.Name == "camera", $"{part} is fitted"));
        yield return Drag("film", to: "film-in").When(Pickable("film")).Until(Gone("film"));
        yield return Watch().Until(Won);
    }

    /// <summary>
    /// The last screw still active is looked up when the spot is read. `Last` throws if none is
    /// left, so it may be used only while a screw remains.
    /// </summary>
    private static Spot ScrewLeft => At(() => Series("screw").Last(screw => screw.Active).Position, "a screw still in");

    /// <summary>
    /// Either kind of drag component will do. A missing or inactive node, or one with neither
    /// component, gives false.
    /// </summary>
    private static Condition Pickable(string name) =>
        That(
            () =>
                Find(name) is { Active: true } node
                && (
                    node.Get<DragAndDropUI>() is { CanDrag: true }
                    || node.Get<DragAndDropByCollider>() is { SelfCollider2D.Enabled: true }
                ),
            $"{name} can be picked"
        );
}
