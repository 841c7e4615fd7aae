using Brask;

namespace Kivora.MakeIcream;

/// <summary>
/// A step whose tool slides in from the right, is dragged to its place, works there and slides out to the left. Its
/// parent is expected at the world's origin.
/// </summary>
public abstract class SlidingToolStep : ConditionStep
{
    public required Draggable _tool;

    /// <summary>The tool's local x while it waits off screen.</summary>
    protected abstract float ParkX { get; }

    /// <summary>Where the tool works, and at what angle.</summary>
    protected abstract Node WorkPlace { get; }

    /// <summary>The held tool has reached its place.</summary>
    public void PrepareStep()
    {
        _tool.Disable();
        MoveToTarget(WorkPlace.LocalPosition, WorkPlace.LocalAngle).Then(PerformStep);
    }

    public abstract void PerformStep();

    public virtual void PlaySound() { }

    public void OnShowTool()
    {
        _tool.Node.Show();
        _tool.Node.KillTweens();
        _tool.SetInteractable(false);
        _tool
            .Node.LocalMoveXTo(0, 0.5f)
            .Delayed(0.3f)
            .Then(() =>
            {
                _tool.SetInteractable(true);
                _tool.ResetStartPosition();
                _tool.Enabled = true;
            });
    }

    public Tween OnHideTool()
    {
        _tool.Node.KillTweens();
        return _tool.Node.LocalMoveXTo(-ParkX, 0.5f).Then(_tool.Node.Hide);
    }

    /// <summary>Answers the move, which ends before the turn.</summary>
    public Tween MoveToTarget(Vector2 position, float angle)
    {
        _tool.Node.KillTweens();
        _tool.Node.LocalRotateTo(angle, 0.6f);
        return _tool.Node.LocalMoveTo(position, 0.4f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tool.Node.LocalPosition = _tool.Node.LocalPosition with { X = ParkX };
        _tool.Node.Hide();
    }
}
