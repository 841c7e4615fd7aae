/*
 * Opens the level: InitStep sets the camera and quiets the surfaces, StartStep lowers the bag and
 * then brings in the sprayer, and each release measures the mist until enough is on. Press starts
 * the looping sound and the spray, which Release must stop.
 */
namespace Brindle.HandBag;

/// <summary>Sprays a cleaning mist over the bag, which drops onto the counter first.</summary>
public sealed class Step1 : HandBagStep
{
    internal const float CameraSize = 5.2f;

    public required SprayerItem _sprayerItem;
    public required SpriteRenderer _spriteSpray;
    public required Node _stepHolder;
    public List<ScratchSurface> _listEraseProgress = [];

    protected override bool IsRestoring => true;

    public override void InitStep()
    {
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        After(0.15f, () => _listEraseProgress.ForEach(surface => surface.Measuring = false));
    }

    public override void StartStep()
    {
        base.StartStep();
        // One after the other: the bag takes a second to drop, and only then does the tray begin
        // its own second of sliding.
        _stepHolder.LocalMoveYTo(-0.5f, 1, Ease.OutBack).Then(() => SlideIn());
        _sprayerItem.SetCallback(Press, NoteScratch, () => Release().Forget());
    }

    public override void EndStep()
    {
        base.EndStep();
        // The step ends at 95 %, so the layer is completed here.
        _scratchCard.Clear();
        _sprayerItem.EndStep();
        _spriteSpray.FadeTo(0, 0.6f).Then(() => _scratchCard.Measuring = false);
        Feedback.StopVibrate();
    }

    private void Press()
    {
        _scratchCard.Measuring = false;
        AudioManager.Instance.PlaySound(ESound.Spray2_HandBag, isLoop: true);
        _sprayerItem.FxSpray?.Play();
    }

    private async Task Release()
    {
        await TestRelease(
            () =>
            {
                _sprayerItem.RemoveAllEvent();
                _sprayerItem.EndStep();
                EndStep();
            },
            _sprayerItem.ResetPosition
        );
        ESound.Spray2_HandBag.Stop();
        _sprayerItem.FxSpray?.Stop();
    }

    /// <summary>
    /// Stops the loop if the step is destroyed in mid-press, when no release would come.
    /// </summary>
    protected override void OnDestroy() => ESound.Spray2_HandBag.Stop();
}
