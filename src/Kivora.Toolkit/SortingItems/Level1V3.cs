using Brask;

namespace Brindle.LevelMedicineSort;

/// <summary>An item to drop on a point, and a step as well. A hit counts for whichever step is current.</summary>
public class Level1V3 : ConditionStep
{
    /// <summary>The sorting order once it is placed.</summary>
    public int _targetSortingOrder = 4;

    /// <summary>How far from a point a drop still hits.</summary>
    public required float distance;

    /// <summary>Items may share points: one that is used is destroyed.</summary>
    public required Node[] correctPoints;

    private Tween? tween;

    public EventList OnDone { get; } = new();

    /// <summary>Raised when a drop hits no free point, after the item has been tilted.</summary>
    public EventList OnMissed { get; } = new();

    private ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public void OnEndDrag()
    {
        tween?.Kill();
        if (draggable.FirstPointWithin(distance, correctPoints) is { } point)
        {
            tween = draggable.SnapTo(point, OnDone, _targetSortingOrder);
            return;
        }
        tween = draggable.Tilt();
        OnMissed.Raise();
    }

    public void RandomPosition() => draggable.Shuffle();

    protected override void OnCreate()
    {
        base.OnCreate();
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        draggable.OnEndDrag.Remove(OnEndDrag);
    }
}
