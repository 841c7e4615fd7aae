/*
 * Plays the rice roll level: the fillings are laid on a mat, which is rolled, and the roll is cut,
 * set out and topped. Moves that pick something up wait on Pickable, since being on screen is not
 * enough: the collider must be enabled too. The four cuts are counted together, while pieces, mayo
 * and roe are each checked by their own number. The two sauce dishes come last, and the
 * walkthrough then watches for the win.
 */
namespace Kivora.Playtest;

internal sealed class RiceRollWalkthrough : Walkthrough
{
    /// <summary>
    /// Laid in this order. Each name also makes up the bowl to drag, the spot to drop on and the
    /// picture to wait for, so a new one needs all three in the level.
    /// </summary>
    private static readonly string[] Fillings = ["cucumber", "salmon", "tuna", "crab", "shrimp", "lettuce"];

    public override IEnumerable<Move> Moves()
    {
        yield return Drag("bowl-nori", to: "mat-zone").When(Pickable("bowl-nori")).Until(Shown("nori"));
        yield return Drag("bowl-rice", to: "mat-zone").When(Pickable("bowl-rice")).Until(Shown("rice"));
        // Each filling is let go on the ring that shows where its strip goes.
        foreach (var filling in Fillings)
            yield return Drag($"bowl-{filling}", to: $"{filling} spot")
                .When(Pickable($"bowl-{filling}"))
                .Until(Shown(filling));

        // The lettuce is the last filling laid, and its going ends the first swipe.
        yield return Swipe("mat", Right).When(StepIs("Roll")).Until(Gone("lettuce"));
        // The swipe back starts only when the rolled mat shows and the pointer is up, so that it
        // does not run into the swipe before it.
        yield return Swipe("mat", Left)
            .When(That(() => Sight.IsShown(Find("rolled-mat")) && !Pointer.IsPressed))
            .Until(Shown("roll"));
        // The knife cuts the line nearest where it is let go: a drop that strays still cuts one line.
        for (var cut = 1; cut <= 4; cut++)
        {
            // A copy for the condition below, since the lambda would share the loop variable.
            var made = cut;
            // Counts the cut lines that show, whichever they are: the second cut is done when any
            // two of the four are visible.
            yield return Drag("knife", to: $"cut-place-{cut}")
                .When(Pickable("knife"))
                .Until(That(() => Enumerable.Range(1, 4).Count(i => Sight.IsShown(Find($"cut-line-{i}"))) >= made));
        }

        for (var piece = 1; piece <= 5; piece++)
            yield return Drag($"cut-{piece}", to: $"piece-{piece} spot")
                .When(Pickable($"cut-{piece}"))
                .Until(Shown($"piece-{piece}"));

        for (var piece = 1; piece <= 5; piece++)
            yield return Drag("bowl-mayo", to: $"mayo-{piece} spot")
                .When(Pickable("bowl-mayo"))
                .Until(Shown($"mayo-{piece}"));
        for (var piece = 1; piece <= 5; piece++)
            yield return Drag("bowl-roe", to: $"roe-{piece} spot")
                .When(Pickable("bowl-roe"))
                .Until(Shown($"roe-{piece}"));
        // No new picture marks the end here, so the dish has to come within 0.05 of its spot.
        yield return Drag("soy", to: "sauce-spot-1")
            .When(StepIs("Sauce"))
            .Until(Near("soy", "sauce-spot-1", within: 0.05f));
        yield return Drag("wasabi", to: "sauce-spot-2").Until(Near("wasabi", "sauce-spot-2", within: 0.05f));
        yield return Watch().Until(Won);
    }

    /// <summary>It has come to rest where it can be picked.</summary>
    private static Condition Pickable(string name) =>
        That(() => Find(name) is { } node && Sight.IsShown(node) && node.Get<Collider>() is { Enabled: true });
}
