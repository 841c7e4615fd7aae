/*
 * Runs the last restoring step and closes the level. Each release measures the colour; once enough
 * is on, EndStep completes the layer, shifts the bag and fades the jar, and the end of that fade
 * sets off the win.
 */
namespace Brindle.HandBag;

/// <summary>Paints the bag in its new colour; the bag sparkles, and the level is won.</summary>
public sealed class Step8 : HandBagStep
{
    public required JarColor _jarColor;
    public required PlaySoundStep _playSoundStep;
    public required Particles _fxBlink;
    public required SpriteRenderer _spriteRenderer;
    public required Node _stepHolder;

    protected override bool IsRestoring => true;

    public override void StartStep()
    {
        base.StartStep();
        _playSoundStep.Enabled = true;
        _playSoundStep.SetSound(ESound.Shaving_HandBag);
        _scratchCard.Measuring = true;
        SlideIn();
        // NoteScratch must run on drags: with a Progress of 0.04 the share is 0.96 and the step
        // ends, but without a noted stroke it would count as 0.
        _jarColor.SetCallback(() => _scratchCard.Measuring = false, NoteScratch, () => Release().Forget());
    }

    public override void EndStep()
    {
        _scratchCard.Clear();
        Feedback.StopVibrate();
        _playSoundStep.Enabled = false;
        _scratchCard.Measuring = false;
        base.EndStep();
        _stepHolder.MoveXTo(-0.15f, 0.2f);
        _jarColor._isDrag = true;
        _jarColor.SetInputEnabled();
        // Sparkle, sound and win wait the 0.6 seconds until the jar is gone.
        _spriteRenderer
            .FadeTo(0, 0.6f)
            .Then(() =>
            {
                _fxBlink.Play();
                ESound.blink.Play();
                LevelManager.Instance.WinLevel(2);
            });
    }

    private Task Release() =>
        TestRelease(
            () =>
            {
                _jarColor.RemoveAllEvent();
                _jarColor.EndStep();
                EndStep();
            },
            _jarColor.ResetPosition
        );
}
