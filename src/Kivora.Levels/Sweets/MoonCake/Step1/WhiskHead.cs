/*
 * Stirs the bowl that the head is in. Entering a MainBow remembers it and starts its water, the
 * vibration and the looping sounds; each fixed update then passes one whisking tick to it, and
 * leaving it undoes all of this.
 */
namespace Kivora.RureDoreLevel.Step1;

/// <summary>The end of the whisk. While it is in the mixing bowl, the bowl is whisked.</summary>
public sealed class WhiskHead : Component
{
    public required Collider _boxCollider2D;

    private MainBow? _currentBowInteractingWithSpoon;

    public void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

    protected override void OnCreate() => this.WatchLevelState(OnLevelState);

    protected override void OnDisable()
    {
        Feedback.StopVibrate();
        StopSounds();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<MainBow>() is not { } mainBow)
            return;
        Feedback.VibrateLoop();
        _currentBowInteractingWithSpoon = mainBow;
        mainBow.StartStirWater();
        ESound.RureDore_Stir.Loop();
        ESound.RureDore_Machine.Loop();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only leaving the remembered bowl ends the stirring; other colliders that the head passes
        // are ignored.
        if (_currentBowInteractingWithSpoon is not { } mainBow || other.Node != mainBow.Node)
            return;
        Feedback.StopVibrate();
        StopSounds();
        mainBow.StopStirWater();
        _currentBowInteractingWithSpoon = null;
    }

    protected override void OnFixedUpdate()
    {
        // The bowl stays remembered until an exit arrives, so the collider is checked too: a head
        // that is switched off over the bowl adds no more ticks.
        if (_boxCollider2D.Enabled && _currentBowInteractingWithSpoon is { } mainBow)
            mainBow.OnInteractWithWhisk();
    }

    private void OnLevelState(ELevelState state)
    {
        if (state == ELevelState.Pause)
            StopSounds();
    }

    private static void StopSounds()
    {
        ESound.RureDore_Stir.Stop();
        ESound.RureDore_Machine.Stop();
    }
}
