using Kivora.KorrinCommon;

namespace Brindle.HandBag;

/// <summary>
/// What the bag's eight steps share: the step's own tray slides in, the tool rubs the step's surface, and each release
/// measures it; at 95 % the step is done, below it the tool goes back to its place.
/// </summary>
public abstract class HandBagStep : StepBase
{
    internal const float DoneAt = 0.95f;
    private const float SlideTime = 1;

    public required ScratchSurface _scratchCard;
    public float _currentProgress;

    /// <summary>A restoring step has been painted on during a drag of this step.</summary>
    protected bool _isFirstScratch;

    /// <summary>A restoring step paints a layer on; the others rub one off.</summary>
    protected abstract bool IsRestoring { get; }

    /// <summary>The step's own things come in from the side, and its tools can be taken once they lie still.</summary>
    protected Tween SlideIn(float x = 0.3f)
    {
        var tools = Node.GetAllInChildren<ITool>().Select(tool => tool.Node.Require<Collider>()).ToList();
        tools.ForEach(collider => collider.Enabled = false);
        return Node.LocalMoveXTo(x, SlideTime, Ease.OutBack)
            .Then(() => tools.ForEach(collider => collider.Enabled = true));
    }

    /// <summary>Notes a first stroke of paint in this drag.</summary>
    protected void NoteScratch() => _isFirstScratch |= _scratchCard.HasBeenScratched;

    /// <summary>Measures the surface a frame after the release, and then either ends the step or sends the tool back.</summary>
    protected async Task TestRelease(Action done, Action again)
    {
        _scratchCard.Measuring = true;
        await WaitFrames(1);
        _scratchCard.UpdateProgress();
        var progress = _scratchCard.Progress;
        _currentProgress = IsRestoring ? (_isFirstScratch ? 1 - progress : 0) : progress;
        if (_currentProgress >= DoneAt)
            done();
        else
            again();
    }
}
