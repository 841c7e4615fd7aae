namespace Brindle.LevelCleanAquariumFish;

/// <summary>A towel dipped into the tank wipes its surfaces, and shows the dirt it takes up.</summary>
public sealed class StepTowel : StepScratch
{
    /// <summary>The dirt on the towel: shown while it is held, as strong as the wiping is done.</summary>
    public required SpriteRenderer _dirtySprite;
    public CleanDraggable? _cleanDraggable;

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
        foreach (var surface in scratchWithDraggable.ScratchCardManagers)
            surface.ProgressReported.Add(OnProgressCallback);
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var surface in scratchWithDraggable.ScratchCardManagers)
            surface.ProgressReported.Remove(OnProgressCallback);
        _dirtySprite.FadeTo(0, 0.5f);
    }

    public override void OnBeginDragCallback()
    {
        base.OnBeginDragCallback();
        if (draggable.IsDragging)
            _dirtySprite.Node.Show();
    }

    public override void OnEndDragCallback()
    {
        if (!draggable.IsDragging)
            return;
        StopInput();
        base.OnEndDragCallback();
        if (Current is not { } step || !step.IsStepCompleted())
            _dirtySprite.Node.Hide();
    }

    public void OnProgressCallback(float progress) => _dirtySprite.Color = Color.White.WithAlpha(progress);

    protected override void OnUpdate() => TakeInputInTank(_cleanDraggable);
}
