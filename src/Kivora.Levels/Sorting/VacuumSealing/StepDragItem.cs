using Brask;

namespace Brindle.LevelVacuumSuction;

/// <summary>One loose thing is put into this step's bag. Any of those still loose will do.</summary>
public sealed class StepDragItem : ConditionStep
{
    /// <summary>The things still loose, shared by every step of this kind in the level.</summary>
    private static List<VacuumSuctionLevel.ItemInfo> itemInfos = [];

    public required Zip targetPoint;
    public int targetSortingOrder;
    public float distance = 1.5f;

    private VacuumSuctionLevel? vacuumSuctionLevel;

    /// <summary>The things that this step still takes.</summary>
    public static IReadOnlyList<VacuumSuctionLevel.ItemInfo> Loose => itemInfos;

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in itemInfos)
        {
            var tool = item.ItemDraggable;
            tool.OnBeginDrag.Add(() => OnBeginDragCallback(item));
            tool.OnEndDrag.Add(() => OnEndDragCallback(item));
            tool.SetInteractable(true);
        }
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var item in itemInfos)
        {
            item.ItemDraggable.OnBeginDrag.RemoveAll();
            item.ItemDraggable.OnEndDrag.RemoveAll();
            item.ItemDraggable.SetInteractable(false);
        }
        targetPoint.ZipDraggable.SetOrder(true).ResetDefaultOrder();
    }

    public void OnBeginDragCallback(VacuumSuctionLevel.ItemInfo item) { }

    public void OnEndDragCallback(VacuumSuctionLevel.ItemInfo item)
    {
        var tool = item.ItemDraggable;
        // A pause lets go of every thing, held or not: only the one that was carried here is packed.
        if (!tool.IsDragging || tool.Node.Position.DistanceTo(targetPoint.Node.Position) >= distance)
            return;
        ESound.drop.Play();
        tool.SetCantBack();
        targetPoint.SetZipSuctionSprite(item.ZipSprite);

        tool.Node.SetParent(targetPoint.Node);
        tool.Node.LocalPosition3 = Vector3.Zero;
        tool.SetOrder(false).SetSortingOrder(targetSortingOrder);
        targetPoint.SetItemSpriteRenderer(tool);
        tool.Node.SetScale(0.5f);

        item.Zip_ = targetPoint;
        itemInfos.Remove(item);
        tool.Disable();
        Log.Info($"_itemInfos.Count: {itemInfos.Count}");
        StepConditionDetector.CountAction!.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        vacuumSuctionLevel = Node.GetInParents<VacuumSuctionLevel>()!;
        itemInfos = [.. vacuumSuctionLevel.ItemList];
    }

    // The list must not keep a finished play's things alive.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        itemInfos = [];
    }
}
