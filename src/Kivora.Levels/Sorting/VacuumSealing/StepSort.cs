/*
 * Has the filled bags laid on the tray in any order, each accepted only at its own item's
 * CorrectPosition. StartStep hooks a pair of handlers to each bag, and OnEndDragCallback fixes a
 * bag that is dropped near enough and adds it to correctCount. Each item's Zip_ must be set by
 * then, which StepDragItem does when it packs the item.
 */
using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>Every flat bag is laid in its own place on the tray. The step counts once, after the last.</summary>
public sealed class StepSort : ConditionStep
{
    public float distance = 1.5f;
    public int targetSortingOrder;

    private VacuumSuctionLevel? vacuumSuctionLevel;
    private int correctCount;

    public override void StartStep()
    {
        base.StartStep();
        correctCount = 0;
        foreach (var item in vacuumSuctionLevel!.ItemList)
        {
            var zip = item.Zip_!;
            zip.SetOrder(false);
            zip.ZipDraggable.OnBeginDrag.Add(() => OnBeginDragCallback(item));
            zip.ZipDraggable.OnEndDrag.Add(() => OnEndDragCallback(item));
            zip.ZipDraggable.SetInteractable(true);
            zip.ZipDraggable.SetOrder(true);
        }
    }

    public void OnBeginDragCallback(VacuumSuctionLevel.ItemInfo item) { }

    public void OnEndDragCallback(VacuumSuctionLevel.ItemInfo item)
    {
        var zip = item.Zip_!;
        var bag = zip.ZipDraggable;
        if (!bag.IsDragging || bag.Node.Position.DistanceTo(item.CorrectPosition.Position) >= distance)
            return;
        bag.SetScale(false);
        bag.SetCantBack();

        // The parent changes first, since the zero position and angle below are meant relative to
        // the tray place.
        bag.Node.SetParent(item.CorrectPosition);
        bag.Node.LocalPosition3 = Vector3.Zero;
        bag.Node.LocalAngle = 0;
        bag.Node.Scale = Vector2.One;
        bag.Node.Children[0].Scale = Vector2.One;

        bag.SetOrder(false);
        zip.SetSortingOrder(targetSortingOrder);
        zip.PlayEffect();
        // The handlers are lambdas that were not kept, so they can't be removed singly; this also
        // drops handlers that other steps added to the bag.
        bag.OnBeginDrag.RemoveAll();
        bag.OnEndDrag.RemoveAll();
        bag.Disable();
        ESound.VacuumSuction_Put_Into_Plastic.Play();

        // With four bags the first three drops bring the count to 1, 2 and 3 and end here; the
        // fourth matches the list and invokes the action.
        if (++correctCount == vacuumSuctionLevel!.ItemList.Count)
            StepConditionDetector.CountAction!.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        vacuumSuctionLevel = Node.GetInParents<VacuumSuctionLevel>()!;
    }
}
