/*
 * Plays the vacuum bag level: clothes are packed into three bags, each bag is emptied of air at
 * the machine, and all go into a tray. A bag makes the whole trip to the nozzle and home before
 * the next one starts.
 */
using Brindle.LevelVacuumSuction;

namespace Kivora.Playtest;

internal sealed class VacuumSealingWalkthrough : Walkthrough
{
    /// <summary>
    /// The order pairs clothes with bags: the blanket, second here, goes into bag-2.
    /// </summary>
    private static readonly string[] Clothes = ["sweater", "blanket", "jacket"];

    public override IEnumerable<Move> Moves()
    {
        for (var bag = 1; bag <= 3; bag++)
            yield return Drag(Clothes[bag - 1], to: $"bag-{bag}").Until(Packed(Clothes[bag - 1]));

        yield return Drag("zip", to: "zip ghost").Until(StepIs("Machine"));
        yield return Drag("machine", to: "machine ghost").Until(StepIs("Suction1"));

        for (var bag = 1; bag <= 3; bag++)
        {
            yield return Drag($"bag-{bag}", to: "nozzle-place")
                .Until(Near($"bag-{bag}", "nozzle-place", within: 0.05f));
            // The button is tapped only after the bag has come to rest at the nozzle.
            yield return Tap("button").Until(That(() => The<VacuumMachine>().IsOn, "the machine runs"));
            yield return Watch().Until(That(() => Find($"bag-{bag}").Require<Zip>().IsSuction, "the air is out"));
            // Bringing bag-1 home opens Suction2, while the third bag opens the tray step.
            yield return Drag($"bag-{bag}", to: $"bag-{bag} home")
                .Until(StepIs(bag < 3 ? $"Suction{bag + 1}" : "Tray"));
        }

        yield return Drag("tray", to: "tray ghost").Until(StepIs("Sort"));
        for (var bag = 1; bag <= 3; bag++)
            yield return Drag($"bag-{bag}", to: $"slot-{bag}")
                .Until(bag < 3 ? Near($"bag-{bag}", $"slot-{bag}", within: 0.05f) : Won);
    }

    /// <summary>
    /// An item counts as packed when its parent's name starts with "bag", whichever bag that is;
    /// with no parent it is not packed.
    /// </summary>
    private static Condition Packed(string item) =>
        That(
            () => Find(item).Parent?.Name.StartsWith("bag", StringComparison.Ordinal) == true,
            $"the {item} is packed"
        );
}
