/*
 * Brings the vacuum machine to its target and counts the step as soon as it comes near, without
 * waiting for a release. InitStep notes where the machine lies and hooks the pick check; StartStep
 * shows the target and opens the machine to dragging. From then on OnUpdate measures the distance
 * while the machine is held, settles it and invokes the count. EndStep hides the target and takes
 * the handlers off again.
 */
using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>The vacuum machine is brought to its place, where it settles the moment it comes near, still held.</summary>
public sealed class StepDragMachine : ConditionStep
{
    public required Draggable machineDraggable;
    public required Node targetPoint;
    public int targetSortingOrder;
    public float distance = 1.5f;

    private Vector3 defaultToolPos;
    /// <summary>
    /// True from a wrong pick until its shake calls back, so that further picks meanwhile don't
    /// start a second shake.
    /// </summary>
    private bool isPickWrong;
    private bool isPlacing;

    public override void InitStep()
    {
        base.InitStep();
        defaultToolPos = machineDraggable.Node.LocalPosition3;
        machineDraggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        targetPoint.Show();
        HeartHandler.Instance.ReadyForNextStep();
        machineDraggable.OnBeginDrag.Add(OnBeginDrag);
        machineDraggable.OnEndDrag.Add(OnEndDrag);
        machineDraggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        targetPoint.Hide();
        machineDraggable.OnBeginDrag.Remove(OnCorrectStep);
        machineDraggable.OnBeginDrag.Remove(OnBeginDrag);
        machineDraggable.OnEndDrag.Remove(OnEndDrag);
    }

    public void OnBeginDrag() { }

    public void OnEndDrag() { }

    public void OnCorrectStep() => WrongPick.Judge(this, machineDraggable, OnPickWrong);

    public void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        WrongPick.Shake(
            machineDraggable,
            () =>
            {
                isPickWrong = false;
                WrongPick.SlideBack(machineDraggable, defaultToolPos);
            }
        );
    }

    protected override void OnUpdate()
    {
        // Nothing clears isPlacing, so the machine settles and counts a single time, even if it
        // still reads as dragged in later frames.
        if (StepState != StepState.Playing || !machineDraggable.IsDragging || isPlacing)
            return;
        // The limit itself is outside: with the default 1.5, a machine 1.4 away settles and one
        // exactly 1.5 away is carried on.
        if (machineDraggable.Node.Position.DistanceTo(targetPoint.Position) >= distance)
            return;
        isPlacing = true;
        var machine = machineDraggable.Node;
        machine.Position = targetPoint.Position;
        // With order left on, letting go would put defaultOrder back over the target's sorting
        // order.
        machineDraggable.SetOrder(false).SetSortingOrder(targetSortingOrder);
        machineDraggable.Disable();
        // The pick's own growth must not undo the size it settles at.
        machine.KillTweens();
        machine.SetScale(0.8f);
        StepConditionDetector.CountAction!.Invoke();
    }
}
