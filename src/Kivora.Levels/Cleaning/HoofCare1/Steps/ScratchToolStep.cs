using Kivora.KorrinCommon;

namespace Brindle.HorseShoe;

/// <summary>
/// A step in which a tool works one surface of the hoof. The surface is measured once per release, a frame after its
/// tracker is switched back on: enough of it ends the step, too little sends the tool back to its place.
/// </summary>
public abstract class ScratchToolStep : StepBase
{
    public const float Threshold = 0.95f;
    public const float EnterX = 2;
    public const float EnterTime = 1;

    public required DragObject _dragObject;
    public float _currentProgress;

    /// <summary>Set once the tool has touched a surface that is painted in, which counts only from then on.</summary>
    public bool _isFirstScratch;

    /// <summary>The surface this step measures.</summary>
    protected abstract ScratchSurface Tracker { get; }

    /// <summary>Whether the work paints the surface in rather than rubbing it away.</summary>
    protected virtual bool Restores => false;

    /// <summary>Slides a tool in to its place beside the hoof.</summary>
    public static Tween Enter(Node tool, Ease ease) => tool.LocalMoveXTo(EnterX, EnterTime, ease);

    /// <summary>The progress that a release reads, as this step counts it.</summary>
    public float Measure()
    {
        var progress = Tracker.Progress;
        return !Restores ? progress
            : _isFirstScratch ? 1 - progress
            : 0;
    }

    protected void RegisterReleaseCheck() =>
        _dragObject.SetCallback(() => Tracker.Measuring = false, OnDoing, () => StartRoutine(ReleaseCheck()));

    /// <summary>Lets the tool come in, and be dragged once it is there.</summary>
    protected void EnterTool(Ease ease) => Enter(_dragObject.Node, ease).Then(() => _dragObject.SetCanDrag(true));

    private void OnDoing()
    {
        if (Restores && Tracker.HasBeenScratched)
            _isFirstScratch = true;
    }

    private IEnumerable<Wait> ReleaseCheck()
    {
        Tracker.Measuring = true;
        yield return Wait.NextFrame;
        Tracker.UpdateProgress();
        _currentProgress = Measure();
        if (_currentProgress >= Threshold)
        {
            _dragObject.RemoveAllEvent();
            _dragObject.EndStep();
            EndStep();
        }
        else
            _dragObject.ResetPosition();
    }
}
