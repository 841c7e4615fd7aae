namespace Brindle.LevelMedicineSort;

/// <summary>Feedback that listens to its item. It takes the node's scale for the usual one only if it also sorts.</summary>
public class DragAnimationCustom : ItemFeedback
{
    /// <summary>Every item that has been picked lies above this order.</summary>
    public const int FirstOrder = 15;

    public float _rotateTime = 0.2f;
    public float _scaleTime = 0.2f;

    /// <summary>The last sorting order handed out.</summary>
    public static int GlobalOrder { get; private set; } = FirstOrder;

    private ItemDraggable _itemDraggable => field ??= Node.Require<ItemDraggable>();

    public void OnBeginDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        if (sortingOrder)
            Node.Sprite.SortingOrder = ++GlobalOrder;
        Turn(0, _rotateTime);
        Resize(HeldSize, _scaleTime);
    }

    public void OnEndDrag()
    {
        if (!Feedback.IsPointerOverUI)
            Resize(1, _scaleTime);
    }

    protected override void OnCreate()
    {
        _itemDraggable.OnBeginDrag.Add(OnBeginDrag);
        _itemDraggable.OnEndDrag.Add(OnEndDrag);
        if (sortingOrder)
            defaultScale = Node.Scale;
        GlobalOrder = FirstOrder;
    }

    protected override void OnDestroy()
    {
        _itemDraggable.OnBeginDrag.Remove(OnBeginDrag);
        _itemDraggable.OnEndDrag.Remove(OnEndDrag);
    }
}
