namespace Kivora.CarWash;

/// <summary>Mops the soap on the underside into a lather.</summary>
public sealed class CarWashMopUnderCarStep() : CarWashCoverStep(ESound.CarWash_Cha, stopsOnPause: false)
{
    public required ScratchSurface _mopScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.MopUnderCar;

    protected override ScratchSurface Cover => _mopScratchCard;
}
