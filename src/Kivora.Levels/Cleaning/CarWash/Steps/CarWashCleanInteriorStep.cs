namespace Kivora.CarWash;

/// <summary>Wipes foam and lather out of the cabin with a cloth that gets dirtier as it goes.</summary>
public sealed class CarWashCleanInteriorStep()
    : CarWashWipeBothStep(ESound.CarWash_Lau, ECarWashStepType.ApplyFoamInterior, ECarWashStepType.MopInterior)
{
    public required ScratchSurface _foamScratch;

    /// <summary>The cloth: fresh, used and filthy.</summary>
    public required Sprite[] _toolSprites;
    public required MultiScratchCardManager _foamSpawner;

    public override ECarWashStepType StepType => ECarWashStepType.CleanInterior;

    protected override ScratchSurface Soap => _foamScratch;
    protected override MultiScratchCardManager SoapSpawner => _foamSpawner;
    protected override bool StopsSoundOnRelease => false;

    public Sprite GetToolSprite(float value) =>
        value switch
        {
            < 0.2f => _toolSprites[0],
            < 0.5f => _toolSprites[1],
            _ => _toolSprites[2],
        };

    protected override void OnWiped(bool hasChanged)
    {
        base.OnWiped(hasChanged);
        _tool.ChangeSprite(GetToolSprite(CalculateTotalProgress()));
    }
}
