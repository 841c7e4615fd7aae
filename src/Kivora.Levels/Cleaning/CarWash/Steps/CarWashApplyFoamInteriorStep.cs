/*
 * Hands the foam surface to the shared cover step, which is done once more than 90% is covered.
 */
namespace Kivora.CarWash;

/// <summary>Sprays foam over the cabin.</summary>
public sealed class CarWashApplyFoamInteriorStep() : CarWashCoverStep(ESound.CarWash_Cha2, stopsOnPause: true)
{
    public required ScratchSurface _foamScratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.ApplyFoamInterior;

    protected override ScratchSurface Cover => _foamScratchCard;
}
