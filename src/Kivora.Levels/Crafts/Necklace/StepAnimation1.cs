namespace Kivora.MakingNecklace;

/// <summary>The first cut: the band goes, the knife runs along the seam, and the knife step ends.</summary>
public sealed class StepAnimation1 : Component
{
    public required KnifeNecklace _knifeNecklace;
    public required SpriteRenderer _necklaceSpriteL;
    public required Node _animationStep1;

    public async void PlayAnimationKnife()
    {
        _necklaceSpriteL.Node.Active = false;
        _animationStep1.Active = true;
        await WaitSeconds(0.1f);
        ESound.Cut.Play();
        await WaitSeconds(2.1f);
        _knifeNecklace.EndStep();
    }

    protected override void OnDisable() => ESound.Cut.Stop();
}
