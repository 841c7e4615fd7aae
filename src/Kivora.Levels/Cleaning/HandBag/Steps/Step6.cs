/*
 * Erases the scuffs while the dust surface takes strokes too, ready for Step7 to sweep. It sets
 * its own callbacks in place of Listen, because its press must also play the rubbing sound that
 * Release stops.
 */
namespace Brindle.HandBag;

/// <summary>Sands the scuffs away; the sanding raises a dust on the bag, and the hand buzzes over it.</summary>
public sealed class Step6 : BrushStep
{
    public required ScratchSurface _scratchCardStep7;
    public required SpriteRenderer _scratchStep5;
    public required SpriteRenderer _scratchStep7;
    public required Collider _boxCollider2D;
    public required SetVibration _setVibration;

    protected override bool IsRestoring => false;

    protected override ESound Sound => ESound.Rub_HandBag;

    public override void InitStep()
    {
        _scratchStep5.Enabled = true;
        // The dust stays out of sight until sanding starts.
        _scratchStep7.Enabled = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _boxCollider2D.Enabled = true;
        _setVibration.SetSVibrate(true);
        _scratchStep5.Enabled = false;
        _scratchStep7.Enabled = true;
        // Opens the next step's surface early, since the dust gathers during this one.
        _scratchCardStep7.InputEnabled = true;
        _scratchCard.BrushScale = new(2);
        _scratchCard.Mode = ScratchMode.Erase;
        _scratchCard.Measuring = true;
        SlideIn();
        _brushItem.SetCallback(
            () =>
            {
                ESound.Rub_HandBag.Play();
                _scratchCard.Measuring = false;
            },
            null,
            () => Release().Forget()
        );
    }

    public override void EndStep()
    {
        base.EndStep();
        _boxCollider2D.Enabled = false;
        _scratchCard.Fill();
        _setVibration.SetSVibrate(false);
        _setVibration.SetNoVibrate();
    }

    protected override Task Release()
    {
        // Silenced before the measuring, which waits a frame and may end the step.
        ESound.Rub_HandBag.Stop();
        return base.Release();
    }
}
