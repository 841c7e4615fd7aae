/*
 * Swaps the first animation node for the second, then on fixed waits slides that node to x 0 and
 * ends the knife step.
 */
namespace Kivora.MakingNecklace;

/// <summary>The prying: the shell opens on the blade, and the knife step ends.</summary>
public sealed class Step2Animation : Component
{
    public required KnifeNecklace _knifenecklace;
    public required Node _aniamtionStep1;
    public required Node _animationStep2;
    public required Node _necklaceLeftRight;

    public async void PlayAnimationCrowbar()
    {
        _animationStep2.Active = true;
        ESound.Pry_Necklace.Play();
        _aniamtionStep1.Active = false;
        await WaitSeconds(2.55f);
        _animationStep2.LocalMoveXTo(0, 0.5f).OwnedBy(this).Then(() => _necklaceLeftRight.Active = true);
        await WaitSeconds(0.15f);
        // Runs 0.15 s into the 0.5 s slide, so the step ends about 0.35 s before
        // _necklaceLeftRight turns on.
        _knifenecklace.EndStep();
    }

    protected override void OnDisable() => ESound.Pry_Necklace.Stop();
}
