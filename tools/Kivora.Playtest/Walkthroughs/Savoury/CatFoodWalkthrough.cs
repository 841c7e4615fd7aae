/*
 * Plays the cat food level as a fixed run of moves: kibble, fish, milk, then water, ending when
 * the level is won. For milk and water a drag brings up a tilt picture, and a hold then lasts
 * until that picture goes.
 */
namespace Kivora.Playtest;

internal sealed class CatFoodWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("kibble-bag", to: "food-target").Until(Shown("kibble-in-bowl"));
        yield return Drag("fish-pouch", to: "food-target").When(StepIs("Fish")).Until(Shown("fish-in-bowl"));
        yield return Drag("milk-carton", to: "milk-target").When(StepIs("Milk")).Until(Shown("milk-tilt"));
        yield return Tap("milk-cap").Until(Gone("milk-cap"));
        yield return Hold("milk-hold").Until(Gone("milk-tilt"));
        yield return Drag("water-jug", to: "water-target").When(StepIs("Water")).Until(Shown("water-tilt"));
        yield return Hold("water-hold").Until(Gone("water-tilt"));
        yield return Watch().Until(Won);
    }
}
