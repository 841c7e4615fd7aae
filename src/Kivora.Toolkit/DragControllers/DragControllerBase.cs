namespace Kivora.Toolkit;

/// <summary>Polls the pointer and moves one item of a list. Over the interface the item rests, but can still be dropped.</summary>
public abstract class DragControllerBase<TItem> : Component
    where TItem : ControlledItem
{
    public Vector2 _minBounds = new(float.MinValue);
    public Vector2 _maxBounds = new(float.MaxValue);
    public List<TItem> _items = [];

    private TItem? _curItem;

    /// <summary>The item that the pointer holds now, if any.</summary>
    public TItem? CurItem => _curItem;

    public static event Action<TItem>? OnDragStart;
    public static event Action<TItem>? OnDrop;

    protected abstract bool IsOn { get; }

    /// <summary>Whether the item already follows in the frame of the press.</summary>
    protected abstract bool FollowsAtOnce { get; }

    protected abstract TItem? Choose(IEnumerable<TItem> candidates);

    protected override void OnUpdate()
    {
        if (!IsOn)
            return;
        if (Pointer.WentDown && !Feedback.IsPointerOverUI)
        {
            PickUp();
            if (!FollowsAtOnce)
                return;
        }
        if (_curItem is not { } item)
            return;
        if (!Feedback.IsPointerOverUI)
            item.OnDrag(new Rect(_minBounds, _maxBounds).Clamp(Pointer.WorldPosition));
        if (Pointer.IsPressed)
            return;
        _curItem = null;
        item.Held(false);
        item.OnDrop();
        OnDrop?.Invoke(item);
    }

    private void PickUp()
    {
        if (Choose(_items.Where(item => item.Node.IsLive && item.IsAtRest && item.IsDraggable())) is not { } item)
            return;
        _curItem = item;
        item.Held(true);
        item.OnStartDrag();
        OnDragStart?.Invoke(item);
    }
}
