/*
 * Runs the gel step, which paints its surface in: the surface is filled to hide the gel, and
 * progress counts how much has been brought back. InitStep and OnStart both schedule that filling,
 * which has to land before painting begins, or it would wipe out gel already laid. At the end the
 * whole gel shows, then fades.
 */
namespace Brindle.HorseShoe;

/// <summary>The cooling spray lays a soothing gel over the hoof, which soaks in.</summary>
public sealed class Step6 : ScratchToolStep
{
    public required Sprayer _sprayer;
    public required ScratchSurface _eraseProgressStep6;
    public required SpriteRenderer _step6Sprite;
    public required SpriteRenderer _sprayerItem;
    public required ScratchSurface _scratchCard;

    protected override ScratchSurface Tracker => _eraseProgressStep6;

    protected override bool Restores => true;

    /// <summary>Makes the gel a surface to paint in, unseen at first.</summary>
    public void SetupStep6() =>
        AfterRealTime(
            0.2f,
            () =>
            {
                _scratchCard.Mode = ScratchMode.Restore;
                _eraseProgressStep6.Fill();
            }
        );

    public override void InitStep()
    {
        base.InitStep();
        SetupStep6();
        _eraseProgressStep6.Measuring = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _eraseProgressStep6.Measuring = true;
        RegisterReleaseCheck();
        _sprayer.SetUpStep6();
        EnterTool(Ease.OutQuad);
    }

    public override void EndStep()
    {
        base.EndStep();
        _eraseProgressStep6.Measuring = false;
        _dragObject.OnStopSound();
        // Opposite arguments, same effect: this call withdraws the leave to drag, and the next
        // sets the lasting lock.
        _dragObject.SetCanDrag(false);
        _dragObject.SetCanDragStep(true);
        _eraseProgressStep6.Clear();
        // The second fade waits for the first, so the two take 0.6 + 1 = 1.6 seconds.
        _sprayerItem.FadeTo(0, 0.6f).Then(() => _step6Sprite.FadeTo(0, 1));
        Feedback.StopVibrate();
    }

    protected override void OnStart()
    {
        SetupStep6();
        _eraseProgressStep6.Measuring = false;
    }
}
