/*
 * Plays the earbuds level from opening the case to wearing the buds. Most moves wait on
 * `Pickable`, so a tool is not grabbed before its collider is enabled. They end on the next step's
 * name where there is one to wait for, and otherwise on the state of the piece just handled.
 */
namespace Kivora.Playtest;

internal sealed class EarbudsWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("swipe-from", to: "swipe-to")
            .When(StepIs("Open"))
            .Until(That(() => Find("case-open").Active, "the case is open"));
        foreach (var bud in (string[])["bud-1", "bud-2"])
            yield return Drag(bud, to: $"{bud} out").When(Pickable(bud)).Until(Gone(bud));
        yield return Rub("scrub-brush", over: "outside-dirt").When(Pickable("scrub-brush")).Until(StepIs("Buds"));
        yield return Rub("wipe-cloth", over: "buds-dirt").When(Pickable("wipe-cloth")).Until(StepIs("Tip"));
        yield return Rub("detail-brush", over: "mesh-dust").When(Pickable("detail-brush")).Until(StepIs("TipDryer"));
        yield return Rub("dryer", over: "mesh-lint").When(Pickable("dryer")).Until(StepIs("Tip2"));
        yield return Rub("cleaner-spray", over: "mesh-spray").When(Pickable("cleaner-spray")).Until(StepIs("TipStick"));
        // Here and in the three loops below, one tool serves two patches, so each rub ends on its
        // own patch.
        foreach (var wax in (string[])["mesh-wax-1", "mesh-wax-2"])
            yield return Rub("cotton-bud", over: wax).When(Pickable("cotton-bud")).Until(Rubbed(wax));
        foreach (var smudge in (string[])["ring-smudge-1", "ring-smudge-2"])
            yield return Rub("mesh-cloth", over: smudge).When(Pickable("mesh-cloth")).Until(Rubbed(smudge));
        foreach (var wax in (string[])["inside-wax-1", "inside-wax-2"])
            yield return Rub("box-bud", over: wax).When(Pickable("box-bud")).Until(Rubbed(wax));
        foreach (var smudge in (string[])["inside-smudge-1", "inside-smudge-2"])
            yield return Rub("box-cloth", over: smudge).When(Pickable("box-cloth")).Until(Rubbed(smudge));
        // The last character pairs bud and ghost: `wear-bud-1` goes to `bud-ghost-1`. A bud is in
        // once its `Draggable` is disabled.
        foreach (var bud in (string[])["wear-bud-1", "wear-bud-2"])
            yield return Drag(bud, to: $"bud-ghost-{bud[^1]}")
                .When(Pickable(bud))
                .Until(That(() => !Find(bud).Require<Brask.Draggable>().Enabled, $"{bud} is in"));
        yield return Watch().Until(Won);
    }

    /// <summary>
    /// A node without a `Draggable`, or with its collider disabled, can't be picked.
    /// </summary>
    private static Condition Pickable(string name) =>
        That(() => Find(name).Get<Brask.Draggable>() is { _collider2d.Enabled: true }, $"{name} can be picked");
}
