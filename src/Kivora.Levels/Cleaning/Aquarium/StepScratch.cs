using Brask;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>A step in which one tool rubs a set of surfaces. A pick of the tool before its step costs a heart.</summary>
public class StepScratch : ConditionStep
{
    public required Draggable draggable;
    public required ScratchWithDraggable scratchWithDraggable;

    /// <summary>The surfaces are painted in, so the end paints them whole; otherwise it rubs them clean.</summary>
    public bool isFill;
    public bool isCheckCorrectTool = true;
    public bool canRotateWhenDrag = true;
    public float _rotationAngle = 30;
    public bool isPickWrong;

    public override void InitStep()
    {
        base.InitStep();
        draggable.SetCantBack();
        if (isCheckCorrectTool)
            draggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        BaseStartStep();
        if (isCheckCorrectTool)
            HeartHandler.Instance.ReadyForNextStep();
        AttachDragCallbacks();
        scratchWithDraggable.Setup();
        scratchWithDraggable.SetOffSet();
    }

    public override void EndStep()
    {
        base.EndStep();
        draggable.OnBeginDrag.RemoveAll();
        draggable.OnEndDrag.RemoveAll();
        if (isFill)
            scratchWithDraggable.ClearInstantly();
        else
            scratchWithDraggable.FillInstantly();
        if (draggable.Node.Get<SpriteRenderer>() is { } picture)
            picture.FadeTo(0, 0.5f).Then(draggable.Node.Hide);
    }

    public void BaseStartStep() => base.StartStep();

    /// <summary>Tilts the tool to its working angle.</summary>
    public virtual void OnBeginDragCallback()
    {
        if (!canRotateWhenDrag || !draggable.IsDragging)
            return;
        draggable.Node.KillTweens();
        draggable.Node.LocalRotateTo(_rotationAngle, 0.2f);
    }

    /// <summary>
    /// Straightens the tool; a step whose surfaces are done then ends on this drop, and leaves the tool where it was let
    /// go. A pause lets go of every tool, held or not: only the held one is handled.
    /// </summary>
    public virtual void OnEndDragCallback()
    {
        if (!draggable.IsDragging)
            return;
        if (canRotateWhenDrag)
        {
            draggable.Node.KillTweens();
            draggable.Node.LocalAngle = 0;
        }
        if (Current is not { } step || !step.IsStepCompleted())
            return;
        draggable.SetCantBack();
        draggable.Disable();
        step.EndStep();
    }

    public virtual void OnCorrectStep() => WrongPick.Judge(this, draggable, OnPickWrong);

    public virtual void OnPickWrong() => WrongPick.Shake(draggable, ref isPickWrong, () => isPickWrong = false);

    protected void AttachDragCallbacks()
    {
        draggable.OnBeginDrag.Add(OnBeginDragCallback);
        draggable.OnEndDrag.Add(OnEndDragCallback);
        draggable.SetCanBack();
        draggable.SetInteractable(true);
    }

    /// <summary>The tank tools rub only while they are in the tank.</summary>
    protected void TakeInputInTank(CleanDraggable? tool)
    {
        if (StepState != StepState.Playing || tool is not { IsDragging: true })
            return;
        foreach (var surface in scratchWithDraggable.ScratchCardManagers)
            surface.InputEnabled = tool.IsChangeSortingOrder;
    }

    protected void StopInput()
    {
        foreach (var surface in scratchWithDraggable.ScratchCardManagers)
            surface.InputEnabled = false;
    }
}
