/*
 * Plays through the hair dye level: three bottles, then brush and shower. Hair comes before fringe
 * with both tools, so the first rub ends on its own coverage and the second on the step change or
 * the win.
 */
namespace Kivora.Playtest;

internal sealed class HairDyeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Tap("bottle-1").Until(StepIs("Bottle2"));
        yield return Tap("bottle-2").Until(StepIs("Bottle3"));
        yield return Tap("bottle-3").Until(StepIs("Brush"));
        yield return Rub("brush", over: "hair-coat").Until(Rubbed("hair-coat"));
        yield return Rub("brush", over: "fringe-coat").Until(StepIs("Rinse"));
        yield return Rub("shower", over: "hair-foam").Until(Rubbed("hair-foam"));
        yield return Rub("shower", over: "fringe-foam").Until(Won);
    }
}
