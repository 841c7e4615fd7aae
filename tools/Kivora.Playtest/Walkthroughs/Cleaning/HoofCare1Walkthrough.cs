namespace Kivora.Playtest;

internal sealed class HoofCare1Walkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(Rule.StandsStill, "bandage", Pending.StandsStill),
            Except(Rule.StandsStill, "cooler", Pending.StandsStill),
            Except(Rule.StandsStill, "grinder", Pending.StandsStill),
            Except(Rule.StandsStill, "nozzle", Pending.StandsStill),
            Except(Rule.StandsStill, "pliers", Pending.StandsStill),
            Except(Rule.StandsStill, "razor", Pending.StandsStill),
            Except(Rule.StandsStill, "sprayer", Pending.StandsStill),
        ];

    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(StepIs("Wash") & Near("nozzle", Beside("mat", 0, 0), within: 1.5f));
        yield return Rub("nozzle", over: "mud").Until(StepDone("Wash"));
        yield return Rub("grinder", over: "rough").When(StepIs("Grind")).Until(StepDone("Grind"));
        yield return Rub("razor", over: "trim").When(StepIs("Trim")).Until(StepDone("Trim"));
        yield return Drag("pliers", to: "pebble").When(Shown("pebble")).Until(StepDone("Pull"));
        yield return Rub("sprayer", over: "sore").When(StepIs("Spray")).Until(StepDone("Spray"));
        yield return Rub("cooler", over: "gel").When(StepIs("Cool")).Until(StepDone("Cool"));
        yield return Drag("bandage", to: "hoof-middle").When(StepIs("Bandage")).Until(Won);
    }
}
