/*
 * Slides a tool box in, lets its cloth wipe several surfaces and reports to the condition detector
 * from the second finished place on. ShowTool and HideTool animate the box rather than the tool,
 * and share one tween field. OnCreate has to come first, as it finds the group, stores the box's
 * place and hooks the pick check that EndStep removes.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>A cloth from its box wipes two or more places; every finished place from the second on counts.</summary>
public class StepWipe : Brindle.RorarOruzeruzi.SubStep
{
    private const float ParkingX = 6;

    public required Node toolBox;
    public required SpriteRenderer dirtyWipe;
    public required Brindle.RorarOruzeruzi.ScratchWithDraggable scratchWithDraggable;
    public List<ScratchSurface> scratchCardManagers = [];

    private int _scratchCount;

    public override void ShowTool()
    {
        OnPickWrongItem.Add(PickWrongItem);
        tool!.SetInteractable(false);
        toolTween?.Kill();
        toolTween = toolBox
            .LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                // Taken after the slide, so that ReturnToStartPosition brings the cloth back to
                // its place in the arrived box.
                tool.ResetStartPosition();
                tool.SetInteractable(true);
            });
    }

    public override void StartStep()
    {
        _scratchCount = 0;
        scratchWithDraggable.Setup();
        scratchWithDraggable.SetOffSet();
        // Only the first surface drives the dirt's alpha; the others leave it alone. The list must
        // therefore hold at least one surface.
        scratchCardManagers[0].ProgressReported.Add(this, CheckProgress);
        base.StartStep();
    }

    public void CheckProgress(float progress) => dirtyWipe.Alpha = progress;

    /// <summary>One of its places is done.</summary>
    public void CheckEndStep()
    {
        // With three places, the first call only makes the count 1; the second and third each
        // invoke the action.
        if (++_scratchCount >= 2)
            StepConditionDetector.CountAction?.Invoke();
    }

    public override void EndStep()
    {
        // The group's tools stay locked until this one has gone: 0.3 seconds of delay and 0.36 of
        // shrinking. The step itself ends before that, so the next may start while they are still
        // locked.
        groupStep?.SetToolsInteractive(false);
        tool!.OnBeginDrag.Remove(CheckPickItem);
        scratchCardManagers[0].ProgressReported.Remove(CheckProgress);
        foreach (var surface in scratchCardManagers)
        {
            surface.Picture.Node.Active = false;
            surface.Node.Active = false;
        }
        HeartHandler.Instance.ReadyForNextStep();
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
    }

    public override void HideTool(float delay = 0, Action? onComplete = null)
    {
        tool!.ReturnToStartPosition();
        tool.Disable();
        // A slide-in still running would otherwise make the cloth interactive again after it was
        // disabled.
        toolTween?.Kill();
        toolTween = toolBox
            .ScaleTo(0, 0.36f, Ease.InBack)
            .Delayed(delay)
            .OwnedBy(this)
            .Then(() =>
            {
                toolBox.Active = false;
                onComplete?.Invoke();
            });
    }

    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<Brindle.RorarOruzeruzi.GroupStepBase>();
        HeartHandler.Instance.ShowHeart(true);
        // Read before parking, since ShowTool slides the box back to this X.
        defaultToolPos = toolBox.LocalPosition;
        toolBox.LocalPosition = defaultToolPos with { X = ParkingX };
        tool!.OnBeginDrag.Add(CheckPickItem);
    }
}
