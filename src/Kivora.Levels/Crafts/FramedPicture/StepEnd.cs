/*
 * Keeps the frame and decoration hidden until the step starts, then slides the frame to X 0 and
 * counts the condition only once it has arrived.
 */
using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>The frame slides in from the right round the picture, and then its decoration appears.</summary>
public sealed class StepEnd : ConditionStep
{
    internal const float FrameParkX = 16;

    public required Node _pictureFrame;
    public required Node _decor;

    public override void InitStep()
    {
        base.InitStep();
        // StartStep slides from here, so this must run first; Y and Z stay as laid out.
        _pictureFrame.Position3 = _pictureFrame.Position3 with { X = FrameParkX };
        _pictureFrame.Active = false;
        _decor.Active = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _pictureFrame.Active = true;
        _pictureFrame
            .MoveTo(_pictureFrame.Position3 with { X = 0 }, 0.5f, Ease.Linear)
            .Then(() =>
            {
                _decor.Active = true;
                StepConditionDetector.Count();
            });
    }
}
