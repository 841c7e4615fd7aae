using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelSheep;

/// <summary>
/// A washing tool slides in from the side and rubs its surfaces; it is let go once they are done, which ends the step,
/// and slides away again.
/// </summary>
public class StepScratch : Step
{
    public const float AwayX = 15;
    public const float SlideTime = 0.5f;

    public required ScratchWithDraggable scratchWithDraggable;
    public Particles? effect;
    public Vector2 startPosition;

    public override void InitStep()
    {
        base.InitStep();
        startPosition = draggable.Node.Position;
        draggable.Node.Position = new(AwayX, startPosition.Y);
    }

    public override void StartStep()
    {
        base.StartStep();
        scratchWithDraggable.Setup();
        scratchWithDraggable.SetOffSet();
        draggable.OnBeginDrag.Add(OnBeginDragCallback);
        draggable.OnEndDrag.Add(OnEndDragCallback);
        // It takes presses once it has arrived, as its new start position is taken.
        draggable._collider2d.Enabled = false;
        ShowTool(draggable.ResetStartPosition);
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
        HideTool();
    }

    public virtual void ShowTool(Action? onCompleted = null)
    {
        draggable.Node.KillTweens();
        draggable.Node.MoveTo(startPosition, SlideTime).Then(onCompleted);
    }

    public virtual void HideTool(Action? onCompleted = null)
    {
        draggable.Node.KillTweens();
        draggable
            .Node.MoveXTo(AwayX, SlideTime)
            .Then(() =>
            {
                draggable.Node.Hide();
                onCompleted?.Invoke();
            });
    }

    public virtual void OnBeginDragCallback()
    {
        if (draggable.IsDragging)
            effect?.Play();
    }

    /// <summary>A pause lets go of every tool, held or not: only the held one is handled.</summary>
    public virtual void OnEndDragCallback()
    {
        effect?.Stop();
        if (!draggable.IsDragging)
            return;
        if (Current is not { } step || !step.IsStepCompleted())
            return;
        draggable.SetCantBack();
        draggable.Disable();
        step.EndStep();
    }
}
