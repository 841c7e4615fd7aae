using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>A cotton bud lifts the wax from two or more places; every finished place from the second on counts.</summary>
public sealed class StepStick : AirpodSubStep
{
    public required SpriteRenderer _dirtyStick;
    public List<ScratchSurface> _scratchCardManagers = [];

    private int _scratchCount;

    protected override float? Tilt => 15;

    public override void StartStep()
    {
        _scratchCount = 0;
        _scratchCardManagers[0].ProgressReported.Add(this, OnProgress);
        SetUp();
        base.StartStep();
    }

    /// <summary>One of its places is done.</summary>
    public void CheckEndStep()
    {
        if (++_scratchCount >= 2)
            StepConditionDetector.CountAction?.Invoke();
    }

    public override void EndStep()
    {
        groupStep?.SetToolsInteractive(false);
        Detach();
        _scratchCardManagers[0].ProgressReported.Remove(OnProgress);
        _scratchCardManagers.ForEach(Hide);
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
    }

    private void OnProgress(float progress) => _dirtyStick.Alpha = progress;
}
