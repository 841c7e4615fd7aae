/*
 * Has the zip dragged to its target and closes it there on release, unlike a step that settles its
 * tool in mid-drag. OnUpdate keeps canDrop up to date while the zip is held, and OnEndDrag acts on
 * the last value. Between StartStep and EndStep the bag watched by the level's StepCheckZip is
 * closed to dragging, and it is opened again afterwards.
 */
using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>The zip is drawn along to its place, which closes it.</summary>
public sealed class StepDragZip : ConditionStep
{
    public required Node targetPoint;
    public int targetSortingOrder;
    public float distance = 1.5f;
    public required Draggable zipDraggable;
    public Particles? fx;

    private bool isPickWrong;
    /// <summary>
    /// Whether the zip was nearer than distance at the last update in which it was held; a release
    /// reads this and measures nothing itself.
    /// </summary>
    private bool canDrop;
    private VacuumSuctionLevel? vacuumSuctionLevel;

    public override void InitStep()
    {
        base.InitStep();
        vacuumSuctionLevel = Node.GetInParents<VacuumSuctionLevel>()!;
        zipDraggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        targetPoint.Show();
        HeartHandler.Instance.ReadyForNextStep();
        // This comes before the zip's own SetInteractable(true), so the zip ends up draggable even
        // if both steps hold the same draggable.
        vacuumSuctionLevel!.StepCheckZip.SetInteractable(false);
        zipDraggable.OnBeginDrag.Add(OnBeginDrag);
        zipDraggable.OnEndDrag.Add(OnEndDrag);
        zipDraggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        zipDraggable.OnBeginDrag.Remove(OnCorrectStep);
        zipDraggable.OnBeginDrag.Remove(OnBeginDrag);
        zipDraggable.OnEndDrag.Remove(OnEndDrag);
        vacuumSuctionLevel!.StepCheckZip.SetInteractable(true);
    }

    public void OnBeginDrag() => HeartHandler.Instance.Correct();

    public void OnEndDrag()
    {
        // Only the zip that was carried here closes: a pause lets go of it wherever it lies.
        if (!canDrop || !zipDraggable.IsDragging)
            return;
        targetPoint.Hide();
        zipDraggable.Node.Position = targetPoint.Position;
        // Order goes off during the release, because Draggable sets defaultOrder again at the end
        // of it when order is on.
        zipDraggable.SetOrder(false).SetSortingOrder(targetSortingOrder);
        zipDraggable.SetInteractable(false);
        zipDraggable.SetCantBack();
        fx?.Play();
        Feedback.Vibrate(100);
        ESound.drop.Play();
        StepConditionDetector.CountAction!.Invoke();
    }

    public void OnCorrectStep() => WrongPick.Judge(this, zipDraggable, OnPickWrong);

    public void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        // Only the flag is cleared after the shake; this step keeps no starting position to slide
        // the zip back to.
        WrongPick.Shake(zipDraggable, () => isPickWrong = false);
    }

    protected override void OnUpdate()
    {
        if (StepState == StepState.Playing && zipDraggable.IsDragging)
            canDrop = zipDraggable.Node.Position.DistanceTo(targetPoint.Position) < distance;
    }
}
