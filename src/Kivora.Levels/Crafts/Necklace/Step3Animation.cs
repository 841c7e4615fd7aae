namespace Kivora.MakingNecklace;

/// <summary>The second cut: the soft parts are cut away from the pearls, and the knife step ends.</summary>
public sealed class Step3Animation : Component
{
    public required KnifeNecklace _knifeNecklace;
    public required Node _animationStep2;
    public required Node _animationStep3;
    public required Node _necklaceStep2;
    public required SpriteRenderer _gallbladder;

    public async void PlayAnimationKnifePart2()
    {
        _necklaceStep2.Active = false;
        _animationStep3.Active = true;
        await WaitSeconds(0.54f);
        ESound.Cut02.Play();
        await WaitSeconds(1.2f);
        _gallbladder.Enabled = false;
        _animationStep2.Active = false;
        _knifeNecklace.EndStep();
    }

    protected override void OnDisable() => ESound.Cut02.Stop();
}
