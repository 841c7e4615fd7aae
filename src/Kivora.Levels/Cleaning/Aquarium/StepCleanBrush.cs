namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// A tank tool scrubs a surface inside the tank, rubbing only once it has been dipped in. What it loosens shows as it
/// works, and settles away at the end.
/// </summary>
public class StepCleanBrush : StepScratch
{
    public CleanDraggable? _cleanDraggable;
    public required ScratchSurface _scratchDirty;

    /// <summary>What the scrubbing loosens: as clear as the surface is done.</summary>
    public required SpriteRenderer _sprDirty;

    public override void InitStep()
    {
        base.InitStep();
        _cleanDraggable = draggable as CleanDraggable;
    }

    public override void StartStep()
    {
        BaseStartStep();
        if (isCheckCorrectTool)
            HeartHandler.Instance.ReadyForNextStep();
        AttachDragCallbacks();
        scratchWithDraggable.SetOffSet();
    }

    public override void EndStep()
    {
        _sprDirty.FadeTo(0, 0.2f);
        _scratchDirty.ProgressReported.Remove(OnProgress);
        base.EndStep();
    }

    public override void OnEndDragCallback()
    {
        if (draggable.IsDragging)
            StopInput();
        base.OnEndDragCallback();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _scratchDirty.ProgressReported.Add(OnProgress);
    }

    protected override void OnDestroy()
    {
        _scratchDirty.ProgressReported.Remove(OnProgress);
        base.OnDestroy();
    }

    protected override void OnUpdate() => TakeInputInTank(_cleanDraggable);

    private void OnProgress(float progress)
    {
        if (progress != _sprDirty.Alpha)
            _sprDirty.Alpha = progress;
    }
}
