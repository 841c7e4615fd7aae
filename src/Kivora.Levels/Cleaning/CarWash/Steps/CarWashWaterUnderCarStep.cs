namespace Kivora.CarWash;

/// <summary>Rinses the underside, and wins the level.</summary>
public sealed class CarWashWaterUnderCarStep()
    : CarWashWipeBothStep(ESound.CarWash_Spray, ECarWashStepType.ApplySoapUnderCar, ECarWashStepType.MopUnderCar)
{
    public required ScratchSurface _soapScratch;
    public required MultiScratchCardManager _soapSpawner;

    public override ECarWashStepType StepType => ECarWashStepType.WaterUnderCar;

    protected override ScratchSurface Soap => _soapScratch;
    protected override MultiScratchCardManager SoapSpawner => _soapSpawner;

    protected override void OnBeingHeld(bool isHeld)
    {
        if (isHeld)
            Sound.Loop();
        base.OnBeingHeld(isHeld);
    }

    // The hose is heard for as long as it is held, whatever it hits.
    protected override void OnWiped(bool hasChanged) { }

    protected override void Leave() => _controller?.Win();
}
