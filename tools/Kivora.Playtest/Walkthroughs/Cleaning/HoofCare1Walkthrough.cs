/*
 * Plays the first hoof level, one tool to a step, from washing to the bandage that wins it.
 */
namespace Kivora.Playtest;

internal sealed class HoofCare1Walkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The nozzle must have come within 1.5 of the mat before it is grabbed.
        yield return Watch().Until(StepIs("Wash") & Near("nozzle", Beside("mat", 0, 0), within: 1.5f));
        yield return Rub("nozzle", over: "mud").Until(StepDone("Wash"));
        yield return Rub("grinder", over: "rough").When(StepIs("Grind")).Until(StepDone("Grind"));
        yield return Rub("razor", over: "trim").When(StepIs("Trim")).Until(StepDone("Trim"));
        // The pebble's appearing, not the step's name, starts this pull.
        yield return Drag("pliers", to: "pebble").When(Shown("pebble")).Until(StepDone("Pull"));
        yield return Rub("sprayer", over: "sore").When(StepIs("Spray")).Until(StepDone("Spray"));
        yield return Rub("cooler", over: "gel").When(StepIs("Cool")).Until(StepDone("Cool"));
        yield return Drag("bandage", to: "hoof-middle").When(StepIs("Bandage")).Until(Won);
    }
}
