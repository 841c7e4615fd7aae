/*
 * Plays the moon cake level: dough is mixed, rolled and cut, six pieces are filled and moulded,
 * and the baked cakes are boxed and wrapped. Moves gives the sequence, and Exceptions declares the
 * one rule breach that is accepted during the Mix step. EmptyPart chooses the piece for a filling
 * from the live state of the dough. Some conditions read the level's own components instead of
 * named nodes, so they depend on the members of those classes.
 */
namespace Kivora.Playtest;

internal sealed class MoonCakeWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps, with its reason.</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.StandsStill,
                "spoon",
                "the spoon in the bowl circles while it is held to stir, and stops as soon as it is let go",
                step: "Mix"
            ),
        ];

    public override IEnumerable<Move> Moves()
    {
        yield return Drag("oil-bowl", to: "bowl").Until(Shown("oil-stream"));
        // The drag ends when the stream starts. Waiting for the bowl to vanish keeps the next
        // ingredient from being picked up during the pour.
        yield return Watch().Until(Gone("oil-bowl"));
        yield return Drag("sugar-bowl", to: "bowl").Until(Shown("sugar-stream"));
        yield return Watch().Until(Gone("sugar-bowl"));
        yield return Hold("whisk", over: "bowl").For(4).Until(Gone("whisk"));
        yield return Drag("flour-bowl", to: "bowl").When(Shown("flour-bowl")).Until(Shown("flour-stream"));
        yield return Watch().Until(Gone("flour-bowl"));
        yield return Drag("spoon", to: "bowl").Until(Gone("spoon"));

        yield return Watch().Until(StepIs("Roll"));
        // The pin is led down, up and down again past the dough, and the path is repeated until
        // the pin disappears.
        yield return Drag("rolling-pin", along: [Beside("dough", 0, -8), Beside("dough", 0, 8), Beside("dough", 0, -8)])
            .When(Shown("rolling-pin"))
            .Repeatedly()
            .Until(Gone("rolling-pin"));

        yield return Watch().Until(StepIs("Shape"));
        for (var cut = 0; cut < 5; cut++)
        {
            // Even cuts go right and odd ones left, so the five run right, left, right, left,
            // right, each starting where the knife was left.
            var direction = cut % 2 == 0 ? Right : Left;
            yield return Swipe("knife-right", direction, pixels: 560)
                .When(That(() => Find("cutting").Get<Collider>()!.Enabled))
                .Until(Shown($"piece-{cut + 1}"));
        }
        foreach (
            var (filling, part) in new[]
            {
                ("lotus-1", 4),
                ("bean-1", 5),
                ("yolk-1", 6),
                ("lotus-2", 1),
                ("bean-2", 2),
                ("yolk-2", 3),
            }
        )
            yield return Drag(filling, to: EmptyPart(part)).When(Shown(filling)).Until(Gone(filling));
        // Node names count from one and the list from zero, so part-4 is read at index 3. This
        // relies on the list being in the order of the names.
        foreach (var part in new[] { 4, 5, 6, 1, 2, 3 })
            yield return Drag("mould", to: $"part-{part}")
                .When(That(() => The<RureDoreLevel.Step3.CakeMold>()._draggable._isActive))
                .Until(That(() => All<RureDoreLevel.Step3.DoughPart>()[part - 1].IsMolded));

        yield return Tap("oven-button").When(StepIs("Bake")).Until(Shown("oven-light"));
        for (var cake = 1; cake <= 6; cake++)
            yield return Drag($"cake-{cake}", to: $"box-holder-{cake}").When(StepIs("Box")).Until(Gone($"cake-{cake}"));
        // Gives the slot for each box by position: small-1 goes to slot-2, small-2 to slot-4, and
        // so on. Each slot from 1 to 6 occurs once, so no two boxes are sent to the same one.
        int[] slotOf = [2, 4, 1, 6, 5, 3];
        for (var box = 1; box <= 6; box++)
            yield return Drag($"small-{box}", to: $"slot-{slotOf[box - 1]}")
                .When(StepIs("Wrap"))
                .Until(Near($"small-{box}", $"slot-{slotOf[box - 1]}"));
        yield return Drag("lid", to: "big-box").When(Shown("lid")).Until(Won);
    }

    /// <summary>
    /// The piece of dough meant for a filling, or, if a slip of the hand wrapped another filling in it, the first piece
    /// still empty: any filling goes in any piece.
    /// </summary>
    private static Spot EmptyPart(int meant) =>
        At(
            () =>
            {
                var parts = All<RureDoreLevel.Step3.DoughPart>();
                // The index is turned into a number from one. If part 4 is taken and part 1 is
                // empty, FindIndex gives 0 and the result is 1. If none is empty it gives -1, and
                // the result is 0.
                var part = parts[meant - 1].IsFillingPutted
                    ? parts.FindIndex(piece => !piece.IsFillingPutted) + 1
                    : meant;
                // When the chosen name yields no position, the piece first meant is used, so that
                // there is still somewhere to aim.
                return ((Spot)$"part-{part}").Position ?? Find($"part-{meant}").Position;
            },
            $"part-{meant} or an empty piece"
        );
}
