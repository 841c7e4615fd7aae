namespace Kivora.Playtest;

internal sealed class ShoeWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(Rule.Answered, "ladle", Pending.Answers),
            Except(Rule.Answered, "shoe", Pending.Answers),
            Except(Rule.EndAtFinger, "spray", Pending.EndAtFinger),
        ];

    public override IEnumerable<Move> Moves()
    {
        yield return Tap("shoe").Until(StepIs("Stones"));
        foreach (var stone in Series("stone"))
            yield return Drag("mallet", to: stone).Until(Gone(stone));
        yield return Hold("spray", over: "shoe-area").Until(StepIs("Bleach"));
        yield return Drag("bleach", to: "basin-zone").Until(StepIs("Powder"));
        yield return Drag("powder", to: "basin-zone").Until(StepIs("Stir"));
        yield return Drag("ladle", to: "basin-zone").Until(Shown("stir-zone"));
        yield return Hold("stir-zone").Until(StepIs("Scrub"));
        yield return Drag("brush", to: "basin-zone").Until(Shown("brush-foam"));
        yield return Rub("brush", over: "mud").Until(Won);
    }
}
