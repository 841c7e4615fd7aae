namespace Brindle.HorseShoe;

/// <summary>A spray bottle for the hoof: it mists while it is pressed, and sets up its surface for its step.</summary>
public sealed class Sprayer : Component, IPressHandler, IReleaseHandler
{
    public required ScratchSurface _scratchCardManager;

    /// <summary>Painted in by the cooling spray.</summary>
    public required ScratchSurface _scratchCard;

    /// <summary>Sprayed away by the first spray.</summary>
    public required ScratchSurface _scratchCard3;
    public Particles? _fxWater;
    public Vector2 _offsetSpray;

    public void SetUpStep5()
    {
        _scratchCard3.Mode = ScratchMode.Erase;
        _scratchCardManager.BrushOffset = _offsetSpray;
    }

    public void SetUpStep6()
    {
        _scratchCard.Mode = ScratchMode.Restore;
        _scratchCardManager.BrushOffset = _offsetSpray;
    }

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.llk_Pickup_Ice_Cream.Play();
        _fxWater?.Play();
    }

    /// <summary>Also over the interface, so that the mist never stays on under the HUD.</summary>
    public void OnPointerRelease() => _fxWater?.Stop();

    protected override void OnCreate() =>
        this.WatchPause(() =>
        {
            ESound.Spray2_HandBag.Stop();
            _fxWater?.Stop();
        });
}
