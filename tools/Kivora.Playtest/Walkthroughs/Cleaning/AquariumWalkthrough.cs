/*
 * Plays the aquarium level from netting the fish to the win. Most moves end when the level names
 * the next step, so their order must match the level's own.
 */
using Brindle.LevelCleanAquariumFish;

namespace Kivora.Playtest;

internal sealed class AquariumWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The net follows each fish as it swims, and is let go once all three are in it.
        yield return Drag("net", along: Series("fish").Select(Follow)).Until(AllCaught);
        yield return Drag("siphon", to: "siphon-target").Until(StepIs("Moss"));
        yield return Rub("scraper", over: "moss").Until(StepIs("Gravel"));
        yield return Rub("brush", over: "sludge").Until(StepIs("Spray"));
        yield return Rub("spray", over: "foam").Until(StepIs("Wipe"));
        yield return Rub("towel", over: "foam").Until(StepIs("Polish"));
        yield return Rub("squeegee", over: "smudges-wipe").Until(StepIs("Fill"));
        yield return Watch().Until(Won);
    }

    /// <summary>
    /// The second test still holds once the level has left its first step, whatever the racket's
    /// step then reports.
    /// </summary>
    private static Condition AllCaught =>
        That(
            () => The<StepFishRacket>().StepState == StepState.Done || Level.CurrentStepIndex > 0,
            "every fish is in the bowl"
        );

    /// <summary>
    /// The position is read inside the lambda, so the spot moves with the fish.
    /// </summary>
    private static Spot Follow(Node fish) => At(() => fish.Position, fish.Name);
}
