namespace Kivora.Playtest;

internal sealed class ChristmasTreeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("fertiliser", to: "pour-here").Until(StepIs("Water"));
        yield return Hold("sprinkler", over: "water-here").Until(StepIs("Trim"));
        for (var sprig = 1; sprig <= 3; sprig++)
            yield return Drag("shears", to: $"sprig-{sprig}").Until(Gone($"sprig-{sprig}"));
        yield return Drag("ornaments", to: "tree-1").Until(StepDone("Decorate"));
        yield return Watch().Until(Won);
    }
}
