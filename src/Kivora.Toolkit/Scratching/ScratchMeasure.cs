namespace Kivora.Toolkit;

/// <summary>The rubbing that both scratch steps do: input while the tool is held, and a measurement after its release.</summary>
internal sealed class ScratchMeasure(Step owner, List<ScratchSurface> surfaces)
{
    private bool _isFirstTimeScratch;
    private bool isMeasuring;
    private bool isDone;

    public bool IsScratching => First.IsScratching;

    private ScratchSurface First => surfaces[0];

    public void SetInput(bool enabled) => surfaces.ForEach(surface => surface.InputEnabled = enabled);

    /// <param name="brushOffset">From the pointer to the brush; none leaves the surfaces' own.</param>
    public void Begin(Vector2? brushOffset)
    {
        if (isDone)
            return;
        First.Measuring = false;
        SetInput(true);
        Aim(brushOffset);
    }

    /// <summary>Keeps the brush on the tool's working end while the grip changes in the drag.</summary>
    /// <param name="brushOffset">From the pointer to the brush; none leaves the surfaces' own.</param>
    public void Aim(Vector2? brushOffset)
    {
        if (brushOffset is { } offset)
            surfaces.ForEach(surface => surface.BrushOffset = offset);
    }

    public void Continue() => _isFirstTimeScratch |= IsScratching;

    /// <summary>A stopped drag ends on every frame, so only one measurement runs at a time, and only one succeeds.</summary>
    public async Task End(float doneValue, Action done, Action notDone)
    {
        if (isMeasuring || isDone)
            return;
        (isMeasuring, First.Measuring) = (true, true);
        await owner.WaitFrames(2);
        First.UpdateProgress();
        var hasBegun = First.Mode == ScratchMode.Erase || _isFirstTimeScratch;
        (isMeasuring, isDone) = (false, (hasBegun ? First.DoneShare : 0) >= doneValue);
        SetInput(false);
        if (isDone)
            surfaces.ForEach(surface => surface.Finish());
        (isDone ? done : notDone)();
    }
}
