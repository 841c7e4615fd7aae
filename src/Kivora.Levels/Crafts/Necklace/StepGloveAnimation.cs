namespace Kivora.MakingNecklace;

/// <summary>The gloved hand lifts the pearls out of the shell into their dish, and the glove's step ends.</summary>
public sealed class StepGloveAnimation : Component
{
    /// <summary>The waits before each pick sound, in seconds.</summary>
    private static readonly float[] SoundWaits = [0.05f, 0.85f, 1.2f, 0.85f];

    public required KnifeNecklace _knifeNecklace;
    public required Node _animationStep5;
    public List<Node> _listAnimation = [];
    public required Node _necklaceLeftRight;
    public required Node _boxPearl;

    public async void OnPlayAnimationGlove()
    {
        _animationStep5.Active = true;
        _necklaceLeftRight.Active = false;
        OnPlaySound();
        await WaitSeconds(4);
        _animationStep5.Active = false;
        _listAnimation.ForEach(node => node.Active = false);
        _boxPearl.Active = true;
        _necklaceLeftRight.Active = true;
        _knifeNecklace.EndStep();
    }

    /// <summary>A pick sound for each pearl the hand takes.</summary>
    public async void OnPlaySound()
    {
        foreach (var wait in SoundWaits)
        {
            await WaitSeconds(wait);
            ESound.Remove_Necklace.Play();
        }
    }

    protected override void OnDisable() => ESound.Remove_Necklace.Stop();
}
