/*
 * Plays through the necklace level: opening the shell, taking out and cleaning the pearls,
 * stringing them, then finishing and boxing the necklace. Nearly each move ends when the next step
 * begins, so the moves must keep the level's order.
 */
namespace Kivora.Playtest;

internal sealed class NecklaceWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("tweezers", to: "barnacle-1").Until(Gone("barnacle-1"));
        yield return Drag("tweezers", to: "barnacle-2").Until(StepIs("Cut"));
        yield return Drag("knife", to: "band-knot").Until(StepIs("Pry"));
        yield return Drag("pry-knife", to: "seam-gap").Until(StepIs("Trim"));
        yield return Drag("knife-2", to: "gland-point").Until(StepIs("Lift"));
        yield return Drag("glove", to: "pearls-point").Until(StepIs("Brush"));
        yield return Rub("scrub-brush", over: "mud").Until(StepIs("String"));
        // The String step can begin before the necklace has arrived, so the pearls wait until its
        // position has passed -0.01.
        yield return Watch().Until(That(() => Find("necklace").Position.X > -0.01f, "the chain lies on its cushion"));
        // Pearls 1 and 2 end on nearness to their slots; the third completes the step, so its drag
        // ends when Sand begins.
        for (var pearl = 1; pearl <= 3; pearl++)
            yield return Drag($"pearl-{pearl}", to: $"slot-{pearl}")
                .Until(pearl < 3 ? Near($"pearl-{pearl}", $"slot-{pearl}", within: 0.05f) : StepIs("Sand"));
        yield return Rub("sandpaper", over: "crust").Until(StepIs("Polish"));
        yield return Rub("polisher", over: "gloss").Until(StepIs("Snap"));
        yield return Drag("necklace", to: "box-hollow").Until(StepIs("Shut"));
        yield return Tap("box-lid").Until(Won);
    }
}
