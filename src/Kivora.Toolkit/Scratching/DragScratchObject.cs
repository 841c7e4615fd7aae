namespace Kivora.KorrinCommon;

/// <summary>An image tool that shows when it is at work, by particles or by another picture.</summary>
public class DragScratchObject : DragAndDropByEventTrigger
{
    public EffectType EffectType;

    /// <summary>Without it no effect starts, whatever the type.</summary>
    public Particles? FxEffect;
    public Node? GONormal;
    public Node? GOEffect;

    public void StartScratchEffect()
    {
        if (FxEffect is null)
            return;
        Swap(isWorking: true);
        if (EffectType == EffectType.ParticleSystem)
            FxEffect.Play();
    }

    public void EndScratchEffect()
    {
        Swap(isWorking: false);
        if (EffectType == EffectType.ParticleSystem)
            FxEffect?.StopAndClear();
    }

    private void Swap(bool isWorking)
    {
        if (EffectType != EffectType.ObjectSwap)
            return;
        GONormal?.Active = !isWorking;
        GOEffect?.Active = isWorking;
    }
}
