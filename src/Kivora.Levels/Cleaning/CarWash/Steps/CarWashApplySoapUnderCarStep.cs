/*
 * Hands the underside's soap surface to the shared cover step, which here leaves the sound alone
 * on a pause.
 */
namespace Kivora.CarWash;

/// <summary>Sponges soap over the underside.</summary>
public sealed class CarWashApplySoapUnderCarStep() : CarWashCoverStep(ESound.CarWash_Cha2, stopsOnPause: false)
{
    public required ScratchSurface _soapScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.ApplySoapUnderCar;

    protected override ScratchSurface Cover => _soapScratchCard;
}
