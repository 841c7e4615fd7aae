namespace Brindle.HandBag;

/// <summary>
/// The pattern of the steps worked with a brush-like tool: the bag's sound area loops the step's sound while the tool
/// moves over it, and every release measures the surface.
/// </summary>
public abstract class BrushStep : HandBagStep
{
    public required DragItemHandBag _brushItem;
    public required PlaySoundStep _playSoundStep;

    /// <summary>The rub loop of this step.</summary>
    protected abstract ESound Sound { get; }

    public override void StartStep()
    {
        base.StartStep();
        _playSoundStep.Enabled = true;
        _playSoundStep.SetSound(Sound);
        if (_brushItem is BrushItem brush)
            brush.SetInputOffset();
        else if (_brushItem is SandPaper paper)
            paper.SetInputOffset();
    }

    public override void EndStep()
    {
        base.EndStep();
        _brushItem._isDrag = true;
        _brushItem.SetInputEnabled();
        _scratchCard.Measuring = false;
        Feedback.StopVibrate();
        _playSoundStep.Enabled = false;
    }

    /// <summary>Hooks the tool up: its press stops the measuring, its release measures.</summary>
    protected void Listen(Action? drag = null) =>
        _brushItem.SetCallback(() => _scratchCard.Measuring = false, drag, () => Release().Forget());

    protected virtual Task Release() => TestRelease(Done, _brushItem.ResetPosition);

    protected virtual void Done()
    {
        _brushItem.RemoveAllEvent();
        _brushItem.EndStep();
        EndStep();
    }
}
