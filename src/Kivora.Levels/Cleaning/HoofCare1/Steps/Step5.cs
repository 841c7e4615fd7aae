/*
 * Runs the spraying step: the sore's sprite is hidden until the step starts, and a release with at
 * least 0.95 of the sore sprayed away ends it.
 */
namespace Brindle.HorseShoe;

/// <summary>The sprayer cleans the sore spot that the stone left.</summary>
public sealed class Step5 : ScratchToolStep
{
    public required Sprayer _sprayer;
    public required ScratchSurface _eraseProgressStep5;
    public required SpriteRenderer _step5Sprite;

    protected override ScratchSurface Tracker => _eraseProgressStep5;

    public override void StartStep()
    {
        base.StartStep();
        RegisterReleaseCheck();
        _step5Sprite.Enabled = true;
        EnterTool(Ease.OutBack);
        _sprayer.SetUpStep5();
    }

    public override void EndStep()
    {
        base.EndStep();
        _eraseProgressStep5.Measuring = false;
        // Passing true locks the tool: CanDrag needs this flag to be false, whatever SetCanDrag
        // has set.
        _dragObject.SetCanDragStep(true);
        _dragObject.OnStopSound();
        _eraseProgressStep5.Fill();
        Feedback.StopVibrate();
    }

    protected override void OnStart() => _step5Sprite.Enabled = false;
}
