/*
 * Plays the second hoof level, where each move waits for its step by name and ends when that step
 * is done, or on the win.
 */
namespace Kivora.Playtest;

internal sealed class HoofCare2Walkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("nozzle", over: "mud").When(StepIs("Wash")).Until(StepDone("Wash"));
        yield return Rub("grinder", over: "rough").When(StepIs("Grind")).Until(StepDone("Grind"));
        yield return Rub("razor", over: "trim").When(StepIs("Pare")).Until(StepDone("Pare"));
        // The step can begin before the pliers show, so both are waited for.
        yield return Drag("pliers", to: "pebble").When(StepIs("Pull") & Shown("pliers")).Until(StepDone("Pull"));
        yield return Rub("sprayer", over: "sore").When(StepIs("Spray")).Until(StepDone("Spray"));
        yield return Rub("cooler", over: "gel").When(StepIs("Cool")).Until(StepDone("Cool"));
        yield return Drag("bandage", to: "hoof-middle").When(StepIs("Bandage")).Until(Won);
    }
}
