/*
 * Hands the soap surface to the shared cover step, whose sound stops on a pause while this step is
 * current.
 */
namespace Kivora.CarWash;

/// <summary>Sponges soap over the body.</summary>
public sealed class CarWashApplySoapStep() : CarWashCoverStep(ESound.CarWash_Cha2, stopsOnPause: true)
{
    public required ScratchSurface _soapScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.ApplySoap;

    protected override ScratchSurface Cover => _soapScratchCard;
}
