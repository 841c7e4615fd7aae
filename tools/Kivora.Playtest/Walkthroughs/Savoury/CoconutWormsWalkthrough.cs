namespace Kivora.Playtest;

internal sealed class CoconutWormsWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.EndAtFinger,
                "hose",
                because: "held by its nozzle, the bottle stops at the edge of the box that the level keeps it within while it is held, while a rub of the mud's far edge goes on past it",
                step: "WashWorm"
            ),
        ];

    public override IEnumerable<Move> Moves()
    {
        // The tongs take a worm out of the coconut and give it to the bowl, eight times.
        for (var worm = 1; worm <= 8; worm++)
            yield return Drag("tongs", along: [InCoconut, "bowl-zone"])
                .When(StepIs("PickupWorm"))
                .Until(Shown($"worm-dirty-{worm}") | StepIs("WashWorm"));
        yield return Rub("hose", over: "mud").When(StepIs("WashWorm")).Until(StepIs("SoakingWorm"));
        yield return Rub("soap-bottle", over: "foam").When(StepIs("SoakingWorm")).Until(StepIs("BambooCutting"));
        yield return Rub("knife", over: "bamboo-zone").When(StepIs("BambooCutting")).Until(StepIs("SkeweringWorm"));
        // The worms lie over one another: the one on top is taken first. It goes onto the first free place it meets.
        for (var worm = 8; worm >= 1; worm--)
            yield return Drag($"grub-{worm}", to: FreePlace).Until(Gone($"grub-{worm}"));

        yield return Drag("match", to: "striker").When(StepIs("LightAFire")).Until(Shown("match-flame"));
        yield return Drag("match", to: "coals-zone").Until(StepIs("PlacingSkewerOnGrill"));
        yield return Drag("skewer-1", to: "grill-zone").Until(Gone("skewer-1"));
        yield return Drag("skewer-2", to: "grill-zone").Until(Gone("skewer-2"));
        yield return Watch().Until(StepIs("SprinklingSkewer"));
        // One skewer and then the other; the shaker is judged as it is let go.
        yield return Rub("spice", over: "spice-1").Until(Rubbed("spice-1", 0.9f) | StepIs("PullingToEat"));
        yield return Rub("spice", over: "spice-2").Until(StepIs("PullingToEat"));
        yield return Swipe("grill-skewer-1", Down, 300).Until(Won);
    }

    private static Spot FreePlace =>
        At(
            () =>
                (
                    All<CoconutWormLevel.SkeweredWorm>().FirstOrDefault(static place => !place.IsSkewered)
                    ?? All<CoconutWormLevel.SkeweredWorm>().Last()
                )
                    .Node
                    .Position,
            "a free place"
        );

    /// <summary>A worm still in the coconut: the tongs may have taken another on their way.</summary>
    private static Spot InCoconut =>
        At(
            () => (Series("coco-worm").FirstOrDefault(Sight.IsShown) ?? Find("coco-worm-8")).Position,
            "a worm in the coconut"
        );
}
