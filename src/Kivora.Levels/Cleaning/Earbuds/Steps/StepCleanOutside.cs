/*
 * Slides a tool box in from the side, fades a dirt sprite by the scratch surface's progress and
 * shrinks the box away at the end. OnCreate must have stored the box's place before ShowTool runs.
 * Subclasses can replace the showing, hiding, set-up and progress parts one by one.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>One tool scrubs one outside surface clean.</summary>
public class StepCleanOutside : ConditionStep
{
    private const float ParkingX = 6;

    public required Node currentPhase;
    public required Draggable tool;
    public required Node toolBox;
    public required SpriteRenderer dirtyWipe;
    public required Brindle.RorarOruzeruzi.ScratchWithDraggable scratchWithDraggable;
    public required ScratchSurface scratchCardManager;

    protected Vector3 defaultToolPos;
    /// <summary>
    /// Shared by ShowTool and HideTool; each kills the tween before it, so a slide-in cut short
    /// cannot make the tool interactive again while it is being hidden.
    /// </summary>
    protected Tween? toolTween;

    public override void StartStep()
    {
        currentPhase.Active = true;
        SetupScratchWithDraggable();
        scratchCardManager.ProgressReported.Add(this, CheckProgress);
        base.StartStep();
        ShowTool();
    }

    public override void EndStep()
    {
        scratchCardManager.ProgressReported.Remove(CheckProgress);
        scratchCardManager.Node.Active = false;
        // The base step ends from the tween's callback, 0.36 seconds later, not when this method
        // returns.
        HideTool(0, base.EndStep);
    }

    public virtual void ShowTool()
    {
        tool.SetInteractable(false);
        toolTween?.Kill();
        toolTween = toolBox
            .LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                // The start position is taken only after the slide; taken earlier, it would be a
                // spot on the way in.
                tool.ResetStartPosition();
                tool.SetInteractable(true);
            });
    }

    public virtual void HideTool(float delay, Action onComplete)
    {
        tool.ReturnToStartPosition();
        tool.Disable();
        toolTween?.Kill();
        toolTween = toolBox
            .ScaleTo(0, 0.36f, Ease.InBack)
            .Delayed(delay)
            .OwnedBy(this)
            .Then(() =>
            {
                toolBox.Active = false;
                onComplete();
            });
    }

    public virtual void SetupScratchWithDraggable()
    {
        scratchWithDraggable.Setup();
        scratchWithDraggable.SetOffSet();
    }

    public virtual void CheckProgress(float progress) => dirtyWipe.Alpha = progress;

    protected override void OnCreate()
    {
        // Read before the box is parked, or ShowTool would slide it to the parking place.
        defaultToolPos = toolBox.LocalPosition3;
        toolBox.LocalPosition = toolBox.LocalPosition with { X = ParkingX };
    }

    protected override void OnDestroy()
    {
        toolTween?.Kill();
        base.OnDestroy();
    }
}
