/*
 * Waits for the vacuum machine to be put away, then lets the tray be dragged to its target, where
 * it settles while still held. StartStep only asks the machine to hide; the tray opens to dragging
 * in the callback. OnUpdate then watches the held tray, snaps it into place and grows it to full
 * size, and the count follows when that growth ends.
 */
using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>The machine is put away, and the tray is brought to its place, where it settles at its full size.</summary>
public sealed class StepDragTray : ConditionStep
{
    public required VacuumMachine vacuumMachine;
    public required Draggable trayDraggable;
    public required Node targetPoint;
    public float distance = 2;
    public int targetSortingOrder;

    private Vector3 defaultToolPos;
    private bool isPickWrong;

    public override void InitStep()
    {
        base.InitStep();
        defaultToolPos = trayDraggable.Node.LocalPosition3;
        trayDraggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        vacuumMachine.OnHide(() => trayDraggable.SetInteractable(true));
    }

    public override void EndStep()
    {
        base.EndStep();
        trayDraggable.OnBeginDrag.Remove(OnCorrectStep);
    }

    public void OnCorrectStep() => WrongPick.Judge(this, trayDraggable, OnPickWrong);

    public void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        WrongPick.Shake(
            trayDraggable,
            () =>
            {
                isPickWrong = false;
                WrongPick.SlideBack(trayDraggable, defaultToolPos);
            }
        );
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || !trayDraggable.IsDragging)
            return;
        var tray = trayDraggable.Node;
        // This measures in three dimensions, so a difference in depth counts towards the distance
        // as well.
        if (Vector3.Distance(tray.Position3, targetPoint.Position3) >= distance)
            return;
        trayDraggable.SetCantBack();
        trayDraggable.Disable();
        tray.Position3 = targetPoint.Position3;
        // Older tweens are killed before the growth starts: the other way round, this call would
        // stop the growth too, and the count chained to it would not come.
        tray.KillTweens();
        tray.ScaleTo(Vector2.One, 0.5f, Ease.OutBack).Then(StepConditionDetector.CountAction);
        // Order is switched off so that the release still to come does not bring back
        // defaultOrder.
        trayDraggable.SetOrder(false).SetSortingOrder(targetSortingOrder);
    }
}
