namespace Kivora.CarWash;

/// <summary>A step in which a tool rubs surfaces. It ends when the tool is let go after the work is done.</summary>
public abstract class CarWashToolStep(ESound sound) : CarWashBaseStep
{
    public required CarWashTool _tool;

    private bool isLeaving;

    /// <summary>What the tool rubs while it is held.</summary>
    public abstract ScratchSurface[] Surfaces { get; }

    protected ESound Sound => sound;
    protected virtual bool IsToolFlipped => false;
    protected virtual bool StopsSoundOnRelease => true;

    public override void OnEnter()
    {
        base.OnEnter();
        isLeaving = false;
        _tool.OnBeingHeld += OnBeingHeld;
    }

    public override void OnExit()
    {
        base.OnExit();
        _tool.OnBeingHeld -= OnBeingHeld;
    }

    protected void BringTool()
    {
        _tool.SetActive(true);
        _tool.DOLocalMoveFrom(IsToolFlipped);
    }

    /// <summary>Puts a surface's brush where the tool works, and leaves it idle until the tool is picked.</summary>
    protected void Aim(ScratchSurface surface) =>
        (surface.BrushOffset, surface.InputEnabled) = (_tool.OffsetDrag, false);

    protected virtual void OnBeingHeld(bool isHeld)
    {
        foreach (var surface in Surfaces)
            surface.InputEnabled = isHeld;
        if (isHeld)
            return;
        if (StopsSoundOnRelease)
            sound.Stop();
        CheckGoNextStep();
    }

    /// <summary>Runs at the release that ends the step, as the tool begins to fade.</summary>
    protected virtual void OnFinished() { }

    /// <summary>Runs when the tool has faded.</summary>
    protected virtual void Leave() => GoToNextStep();

    // The faded tool can be tapped for one more frame, which must not enter the next step twice.
    private void CheckGoNextStep()
    {
        if (!_isDoneStep || isLeaving)
            return;
        isLeaving = true;
        OnFinished();
        _tool.DOFade(0, FadeTime, Leave);
    }
}
