/*
 * Plays through the Christmas tree level from feeding to the crowning star. Most moves end when
 * the next step begins, so a changed step name must be changed here too.
 */
namespace Kivora.Playtest;

internal sealed class ChristmasTreeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("fertiliser", to: "pour-here").Until(StepIs("Water"));
        yield return Hold("sprinkler", over: "water-here").Until(StepIs("Trim"));
        // The stray twigs come as the watered tree has grown.
        yield return Watch().Until(Shown("sprig-3"));
        // One drag per sprig: the shears go for sprig-2 only after sprig-1 is gone.
        for (var sprig = 1; sprig <= 3; sprig++)
            yield return Drag("shears", to: $"sprig-{sprig}").Until(Gone($"sprig-{sprig}"));
        yield return Drag("ornaments", to: "tree-1").Until(StepIs("Crown"));
        yield return Drag("star", to: "star-ghost").Until(StepDone("Crown"));
        yield return Watch().Until(Won);
    }
}
