/*
 * Plays the crab level: cutting the shell and legs, pushing out eight pieces of leg meat, emptying
 * the body, then the claw and the meal. Moves that leave no picture to wait for read the level's
 * state instead, such as whether a collider is still enabled or how much meat is counted. NextMeat
 * picks the piece for each push at the moment its spot is read, so the order follows what is left
 * and not a fixed list.
 */
namespace Kivora.Playtest;

internal sealed class CrabWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("scissors-1", to: "cut-line-left").Until(Gone("cut-line-left"));
        yield return Drag("scissors-1", to: "cut-line-right").Until(Gone("cut-line-right"));
        for (var leg = 1; leg <= 8; leg++)
        {
            // Each leg is cut at its top and at its tip. An end can be cut once the full crab is
            // no longer active and the end's collider is on, and the cut is known to be made when
            // that collider goes off.
            foreach (var end in new[] { $"leg-top-{leg}", $"leg-tip-{leg}" })
                yield return Drag("scissors-1", to: end)
                    .When(That(() => !Find("full-crab").Active && Find(end).Get<Collider>()!.Enabled))
                    .Until(That(() => !Find(end).Get<Collider>()!.Enabled));
        }
        // The remover comes up from under the legs, so that it meets no other meat on its way.
        for (var taken = 1; taken <= 8; taken++)
        {
            // Copied because the condition below would otherwise share the one loop variable,
            // which stands at 9 when the loop has ended.
            var count = taken;
            var meat = At(() => NextMeat().Position, "the next meat");
            // Both spots are worked out from lambdas, so they follow whichever meat NextMeat gives
            // when they are read. This one lies 1.2 below it, which makes the push an upward one.
            var below = At(() => NextMeat().Position - new Vector2(0, 1.2f), "under the next meat");
            // Waits until the head pushes no meat and the remover can be dragged again. The third
            // pass, for example, ends when the count is 3 or more.
            yield return Drag("remover", along: [below, meat])
                .When(
                    That(() =>
                        The<CrabLevel.Step1.CrabMeatRemoverHead>().Pushing is null
                        && Find("remover").Get<LevelUtilities.Draggable>()!._isActive
                    )
                )
                .Until(That(() => The<CrabLevel.Step1.CrabLevelStep1>().MeatCount >= count));
        }

        yield return Hold("opener", over: "shell").For(3).When(StepIs("Body")).Until(Gone("shell"));
        for (var leftOver = 1; leftOver <= 3; leftOver++)
        {
            var name = $"leftover-{leftOver}";
            yield return Drag("tweezers", along: [name, Beside("tweezers", 0, 0)])
                .When(Shown("tweezers"))
                .Until(Gone(name));
        }
        yield return Drag("scissors-2", to: "crab-body").When(Shown("scissors-2")).Until(StepIs("Halves"));

        yield return Rub("spoon", over: "roe-1").Until(Gone("roe-1"));
        yield return Rub("spoon", over: "roe-2").Until(Gone("roe-2"));
        // The one cup takes the roe now and the flesh later, and each time it must have its
        // collider enabled before anything is carried to it.
        yield return Drag("spoon", to: "cup")
            .When(That(() => Find("cup").Get<Collider>()!.Enabled))
            .Until(Shown("cup-roe"));
        foreach (var part in new[] { "part-1", "part-2" })
            yield return Drag("scissors-3", to: part)
                .When(Shown("scissors-3"))
                .Until(That(() => !Find(part).Get<Collider>()!.Enabled));
        yield return Rub("knife", over: "flesh-1").When(Shown("knife")).Until(Gone("flesh-1"));
        yield return Rub("knife", over: "flesh-2").Until(Gone("flesh-2"));
        yield return Drag("heap", to: "cup")
            .When(That(() => Find("cup").Get<Collider>()!.Enabled))
            .Until(Shown("cup-meat"));

        yield return Rub("knife-4", over: "claw-meat").When(StepIs("Claw")).Until(Gone("claw-meat"));
        yield return Drag("heap-4", to: "cup-4").When(Shown("cup-4")).Until(Shown("cup-4-meat"));

        yield return Drag("spoon-5", to: "meat-bowl").When(StepIs("Meal")).Until(Shown("spoon-meat"));
        yield return Drag("spoon-5", to: "soy").Until(Won);
    }

    /// <summary>
    /// The first piece whose collider is still enabled, or the eighth when none is, so that a spot
    /// still has a node to point at. Each piece looked at must have a collider.
    /// </summary>
    private static Node NextMeat() =>
        Series("meat").FirstOrDefault(meat => meat.Get<Collider>()!.Enabled) ?? Find("meat-8");
}
