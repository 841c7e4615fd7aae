using Brask;
using Brindle.LevelMedicineSort;

namespace Kivora.MakingLeafDoll;

/// <summary>
/// A condition step on a dragged thing, which counts for whichever step is current when it is dropped on one of its
/// points: each point takes it once, and it is then placed for good.
/// </summary>
public sealed class Scissors : ConditionStep
{
    public int _targetSortingOrder = 4;

    /// <summary>The largest distance in the plane at which a drop counts.</summary>
    public required float distance;

    public required Node[] correctPoints;

    private Tween? tween;
    private int defaultSortingOrder;

    public EventList OnDone { get; } = new();

    public SpriteRenderer image => Node.Sprite;

    public ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public int DefaultSortingOrder => defaultSortingOrder;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultSortingOrder = image.SortingOrder;
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Node.KillTweens();
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }

    private void OnBeginDrag() { }

    private void OnEndDrag()
    {
        tween?.Kill();
        if (draggable.FirstPointWithin(distance, correctPoints) is not { } point)
            return;
        tween = draggable.SnapTo(point, OnDone, _targetSortingOrder);
    }
}
