using Brask;

namespace Level3.EarTreatment;

/// <summary>
/// What the four rubbing steps share: the tool slides in, is held at a working slant, and rubs its surface; the
/// layout counts the surface, and at the end the tool is put back and shrinks away.
/// </summary>
public abstract class RubbingStep : ConditionStep
{
    public const float Working = -65;
    public const float Resting = -20;
    private const float SlideTime = 0.5f;
    private const float ShowClean = 0.5f;
    private const float ShrinkDelay = 0.3f;
    private const float ShrinkTime = 0.36f;

    // The layout gives these after it has made the step, since the four steps share the making of their tools.
    public Draggable tool = null!;
    public ScratchWithDraggable scratchWithDraggable = null!;
    public Node startPoint = null!;
    public ScratchSurface scratchCardManager = null!;

    /// <summary>Grows as clean as the surface does.</summary>
    public SpriteRenderer dirtyMask = null!;
    public Vector2 centeringOffset;

    /// <summary>A pause drops every tool that can be picked; only the one in the hand was turned to work.</summary>
    private bool isPicked;

    /// <summary>The inner steps retire their tool; the outer ones only lock it.</summary>
    protected abstract bool RetiresTool { get; }

    public override void InitStep()
    {
        tool.Node.LocalPosition = startPoint.LocalPosition;
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        tool.OnBeginDrag.Add(OnBeginDragCallback);
        tool.OnEndDrag.Add(OnEndDragCallback);
        scratchCardManager.ProgressReported.Add(OnProgress);
        OnShowTool();
    }

    public override void EndStep() => StartRoutine(Ending());

    public void OnShowTool()
    {
        tool.Node.KillTweens();
        tool.Node.LocalMoveXTo(0, SlideTime)
            .Then(() =>
            {
                tool.SetScratchOffset(centeringOffset, scratchWithDraggable);
                tool.ResetStartPosition();
            });
    }

    public virtual IEnumerable<Wait> OnHideTool()
    {
        tool.OnTimeout();
        if (RetiresTool)
            tool.Disable();
        else
            tool.SetInteractable(false);
        tool.Node.KillTweens();
        yield return Wait.For(tool.Node.ScaleTo(0, ShrinkTime, Ease.InBack).Delayed(ShrinkDelay));
        tool.Node.Hide();
    }

    public virtual void OnBeginDragCallback()
    {
        isPicked = true;
        tool.Node.LocalAngle = Working;
    }

    public virtual void OnEndDragCallback()
    {
        if (!isPicked)
            return;
        isPicked = false;
        tool.Node.LocalAngle = Resting;
    }

    public virtual void OnProgress(float progress) => dirtyMask.Alpha = progress;

    public virtual void PlayEndSound() => ESound.EarTreament_Sound_Pain.Play();

    protected override void OnStart()
    {
        base.OnStart();
        Needs(tool);
        Needs(scratchWithDraggable);
        Needs(startPoint);
        Needs(scratchCardManager);
        Needs(dirtyMask);
    }

    private IEnumerable<Wait> Ending()
    {
        scratchCardManager.ProgressReported.Remove(OnProgress);
        scratchCardManager.InputEnabled = false;
        scratchCardManager.Finish();
        yield return Wait.Seconds(ShowClean);
        if (!RetiresTool)
            tool.OnBeginDrag.Remove(OnBeginDragCallback);
        foreach (var wait in OnHideTool())
            yield return wait;
        tool.OnBeginDrag.Remove(OnBeginDragCallback);
        tool.OnEndDrag.Remove(OnEndDragCallback);
        PlayEndSound();
        base.EndStep();
    }
}
