namespace Kivora.Veltor.Level2;

/// <summary>The stains under the crumbs are dabbed out of the three pans, as the crumbs were swept.</summary>
public sealed class Step3 : Step2
{
    public override void InitSound()
    {
        foreach (var collider in Colliders)
            SetSound(collider, ESound.lhtd_tambong);
    }
}
