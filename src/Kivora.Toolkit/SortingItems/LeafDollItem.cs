using Brindle.LevelMedicineSort;

namespace Kivora.MakingLeafDoll;

/// <summary>A leaf to drop on a point. It is lifted while it is held, and ignores a release over the interface.</summary>
public class LeafDollItem : Component
{
    private const int LiftOrders = 20;

    /// <summary>How far from a point a drop still hits.</summary>
    public float distance = 0.5f;

    /// <summary>The sorting order once it is placed.</summary>
    public required int _targetSortingOrder;

    /// <summary>Never lifted.</summary>
    public bool _isTop;

    /// <summary>Stays lifted after a miss.</summary>
    public bool _isUp;

    /// <summary>Leaves may share points: one that is used is destroyed.</summary>
    public required Node[] correctPoints;

    private Particles? _fxCorrect;
    private Tween? tween;

    public EventList OnDone { get; } = new();

    private ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public void OnBeginDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.TableSort_Pickup.Play();
        if (!_isTop)
            Node.Sprite.SortingOrder += LiftOrders;
    }

    public void OnEndDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        tween?.Kill();
        if (draggable.FirstPointWithin(distance, correctPoints) is { } point)
        {
            _fxCorrect?.Play();
            ESound.Attach_Leaf.Play();
            Feedback.Vibrate(50);
            tween = draggable.SnapTo(point, OnDone, _targetSortingOrder);
            return;
        }
        tween = draggable.Tilt();
        if (!_isTop && !_isUp)
            Node.Sprite.SortingOrder -= LiftOrders;
    }

    protected override void OnCreate()
    {
        _fxCorrect = Node.GetInChildren<Particles>();
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy()
    {
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }
}
