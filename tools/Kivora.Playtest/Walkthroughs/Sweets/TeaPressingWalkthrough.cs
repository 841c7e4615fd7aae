namespace Kivora.Playtest;

internal sealed class TeaPressingWalkthrough : TeaWalkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions => [Except(Rule.ShowsWhatIsLeft, "in-wok", Pending.StirBars)];

    protected override IEnumerable<Move> Ending()
    {
        yield return Drag("bowl", to: "mould").When(StepIs("Press")).Until(Near("bowl", "bowl-place"));
        yield return Watch(1.2f);
        yield return Watch().Until(Gone("bowl"));
        yield return Drag("stone", to: "mould").Until(Shown("half-pressed"));
        yield return Watch().Until(Near("stone", "stone-rest"));
        yield return Drag("stone", to: "mould").Until(Shown("pressed"));
        yield return Watch().Until(Near("stone", "stone-rest"));
        yield return Drag("lid", to: "box").When(StepIs("Wrap")).Until(Won);
    }
}
