namespace Kivora.CarWash;

/// <summary>Mops the foam in the cabin into a lather.</summary>
public sealed class CarWashMopInteriorStep() : CarWashCoverStep(ESound.CarWash_Cha, stopsOnPause: true)
{
    public required ScratchSurface _mopScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.MopInterior;

    protected override ScratchSurface Cover => _mopScratchCard;
    protected override bool IsToolFlipped => true;
}
