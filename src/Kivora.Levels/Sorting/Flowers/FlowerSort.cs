using Brindle.LevelMedicineSort;

namespace Kivora.RaradozozSort;

/// <summary>
/// A flower that is planted in the first free slot within reach of where it is let go. It is lifted above the others
/// while it is held.
/// </summary>
public class FlowerSort : Component
{
    private const int LiftOrders = 20;

    /// <summary>Where the middle of the root ball lies, as a share of the flower's height from its foot.</summary>
    private const float RootShare = 0.15f;

    /// <summary>How far from a slot, in the plane, a drop still plants.</summary>
    public float distance = 0.5f;

    /// <summary>Two above the order that the flower takes once it is planted.</summary>
    public required int _targetSortingOrder;

    /// <summary>Never lifted nor lowered.</summary>
    public bool _isTop;

    /// <summary>Lifted when picked, and never lowered.</summary>
    public bool _isUp;

    /// <summary>
    /// Whether a world point lies over the planting area, over which a drop plants the flower in the free slot beside what lay over it, the finger or
    /// the root ball, wherever the flower was held: it is taken by its whole picture, not only by its middle.
    /// </summary>
    public Func<Vector2, bool>? isOverPlanting;

    /// <summary>The slots that it may go into. A used slot is destroyed, for every flower that lists it.</summary>
    public required Node[] correctPoints;

    private Particles? _fxCorrect;
    private Tween? tween;

    /// <summary>The order that the flower had before it was lifted, while it is lifted.</summary>
    private int? restingOrder;

    public EventList OnDone { get; } = new();

    public SpriteRenderer image => Node.Sprite;

    public ItemDraggable draggable => field ??= Node.Require<ItemDraggable>();

    public void OnBeginDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.TableSort_Pickup.Play();
        if (_isTop)
            return;
        restingOrder ??= image.SortingOrder;
        image.SortingOrder += LiftOrders;
    }

    public void OnEndDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        tween?.Kill();
        if ((draggable.NearestPointWithin(distance, correctPoints) ?? SlotUnderDrop()) is { } point)
        {
            _fxCorrect?.Play();
            ESound.Attach_Leaf.Play();
            Feedback.Vibrate(50);
            restingOrder = null;
            tween = draggable.SnapTo(point, OnDone, _targetSortingOrder - 2);
            return;
        }
        tween = draggable.Tilt();
        if (!_isUp)
            Lower();
    }

    protected override void OnCreate()
    {
        _fxCorrect = Node.GetInChildren<Particles>();
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
        // A pause puts a lifted flower back at the order it had before it was picked, once: the release that may
        // follow finds it lowered already.
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause && draggable.Enabled && !_isUp)
                Lower();
        });
    }

    protected override void OnDestroy()
    {
        Node.KillTweens();
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }

    /// <summary>
    /// The free slot beside the finger or the root ball, whichever lies over the planting area: a drop over a used
    /// hole finds none.
    /// </summary>
    private Node? SlotUnderDrop()
    {
        if (isOverPlanting is not { } isOver)
            return null;
        var box = Picture.BoundsOf(Node);
        var roots = new Vector2(Node.Position.X, box.Min.Y + RootShare * box.Size.Y);
        foreach (var over in new[] { Pointer.WorldPosition, roots })
            if (isOver(over))
                return correctPoints
                    .Where(slot => slot.Exists() && MathF.Abs(slot.Position.X - over.X) <= distance)
                    .MinBy(slot => MathF.Abs(slot.Position.X - over.X));
        return null;
    }

    private void Lower()
    {
        if (restingOrder is { } order)
            image.SortingOrder = order;
        restingOrder = null;
    }
}
