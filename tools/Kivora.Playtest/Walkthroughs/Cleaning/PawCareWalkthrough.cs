/*
 * Plays the paw care level: five claws cut, then fur, dirt and soreness treated step by step.
 */
namespace Kivora.Playtest;

internal sealed class PawCareWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(StepIs("TrimClaws"));
        // The cut that completes the step may end it before its claw is gone, so either one
        // finishes the drag.
        for (var claw = 1; claw <= 5; claw++)
            yield return Drag("scissors", to: $"claw-cut-{claw}").Until(StepDone("TrimClaws") | Gone($"claw-{claw}"));
        yield return Rub("epilator", over: "fuzz").When(StepIs("Epilate")).Until(StepDone("Epilate"));
        yield return Rub("brush", over: "dirt").When(StepIs("Wash")).Until(StepDone("Wash"));
        yield return Rub("spray", over: "mist").When(StepIs("Spray")).Until(StepDone("Spray"));
        yield return Rub("balm-tube", over: "balm").When(StepIs("Soothe")).Until(Won);
    }
}
