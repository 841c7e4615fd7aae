namespace Brindle.HorseShoe;

/// <summary>
/// What a hoof tool does besides its handle: the nozzle's jet and water while it is pressed, and the effect that the
/// hoof starts while the tool works on it (the nozzle's splash, the grinder's dust).
/// </summary>
public sealed class SprayNozzle : Component, IPressHandler, IReleaseHandler
{
    public required ScratchSurface _scratchCardInput;
    public Vector2 _offsetSpray;
    public Particles? _fxGrinder;
    public Particles? _fxWater;
    public AnimationSteam? _animationSteam;

    /// <summary>The grinder buzzes in the hand, so letting it go for good stops that too.</summary>
    public bool _grinder;

    public void PlayFxGrinder() => _fxGrinder?.Play();

    public void StopFxGrinder() => _fxGrinder?.Stop();

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.llk_Pickup_Ice_Cream.Play();
        _animationSteam?.OnStartAnimation();
        _fxWater?.Play();
    }

    /// <summary>Also over the interface, so that the jet never stays on under the HUD.</summary>
    public void OnPointerRelease()
    {
        _animationSteam?.StopAnimation();
        _fxWater?.Stop();
    }

    protected override void OnCreate() =>
        this.WatchPause(() =>
        {
            _animationSteam?.StopAnimation();
            StopFxGrinder();
            _fxWater?.Stop();
        });

    protected override void OnStart() => _scratchCardInput.BrushOffset = _offsetSpray;

    protected override void OnDisable()
    {
        StopFxGrinder();
        if (_grinder)
            Feedback.StopVibrate();
        _fxWater?.Stop();
    }
}
