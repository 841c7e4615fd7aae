namespace Brindle.LevelCleanAquariumFish;

/// <summary>The spray bottle puts cleaner on wherever it is held over, with a mist from its nozzle.</summary>
public sealed class StepSprayBottle : StepScratch
{
    public required Particles _fxSpray;

    public override void OnBeginDragCallback()
    {
        base.OnBeginDragCallback();
        if (draggable.IsDragging)
            _fxSpray.Play();
    }

    public override void OnEndDragCallback()
    {
        if (!draggable.IsDragging)
            return;
        _fxSpray.Stop();
        base.OnEndDragCallback();
    }

    protected override void OnDisable() => _fxSpray.Stop();
}
