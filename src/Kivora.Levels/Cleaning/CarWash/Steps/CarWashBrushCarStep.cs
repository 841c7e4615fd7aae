/*
 * Names the soap surface, the patches and the two earlier steps for the shared wiping step, and
 * adds a sparkling finish before the trash step.
 */
namespace Kivora.CarWash;

/// <summary>Brushes soap and lather off the body, which then sparkles for a moment.</summary>
public sealed class CarWashBrushCarStep()
    : CarWashWipeBothStep(ESound.CarWash_Cha, ECarWashStepType.ApplySoap, ECarWashStepType.MopCar)
{
    public required ScratchSurface _soapScratch;
    public required Particles _fxParticle;
    public required MultiScratchCardManager _soapSpawner;

    public override ECarWashStepType StepType => ECarWashStepType.BrushCar;

    protected override ScratchSurface Soap => _soapScratch;
    protected override MultiScratchCardManager SoapSpawner => _soapSpawner;

    protected override void OnFinished()
    {
        _tool.SetActive(false);
        _fxParticle.Play();
        ESound.CarWash_Blink.Play();
    }

    /// <summary>
    /// The controller waits before it calls OnExit, so this step stays current during the half
    /// second.
    /// </summary>
    protected override void Leave() => GoToNextStep(delay: 0.5f);
}
