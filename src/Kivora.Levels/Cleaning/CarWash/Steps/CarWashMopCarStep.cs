namespace Kivora.CarWash;

/// <summary>Mops the soap on the body into a lather.</summary>
public sealed class CarWashMopCarStep() : CarWashCoverStep(ESound.CarWash_Cha, stopsOnPause: true)
{
    public required ScratchSurface _mopScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.MopCar;

    protected override ScratchSurface Cover => _mopScratchCard;
}
