/*
 * Fades the dust sprite by the progress its scratch surface reports while the step runs; at the
 * end it unhooks that report and lets the base step finish only once the tool is hidden.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>A soft brush sweeps the dust off the earbud's mesh.</summary>
public sealed class StepBrush : AirpodSubStep
{
    public required SpriteRenderer _dirtyWipe;
    public required ScratchSurface _scratchCardManager;

    protected override float? Tilt => -15;

    public override void StartStep()
    {
        _scratchCardManager.ProgressReported.Add(this, OnProgress);
        SetUp();
        base.StartStep();
    }

    public override void EndStep()
    {
        _scratchCardManager.ProgressReported.Remove(OnProgress);
        Hide(_scratchCardManager);
        Detach();
        HideTool(0.3f, base.EndStep);
    }

    /// <summary>
    /// The reported value becomes the alpha unchanged: a report of 0.25 leaves the dust at alpha
    /// 0.25.
    /// </summary>
    private void OnProgress(float progress) => _dirtyWipe.Alpha = progress;
}
