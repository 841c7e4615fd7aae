/*
 * Runs a drag from pick to drop for any kind of item. OnUpdate picks an item, moves it with the
 * pointer and drops it; the subclass decides in TryPlace whether it has arrived. Placed items are
 * hidden and counted, and the last one triggers OnAllPlaced.
 */
namespace Kivora.CarWash;

/// <summary>A step in which things are carried to their places one by one. One dropped elsewhere jumps back.</summary>
public abstract class CarWashDragStep<T>(float heldScale) : CarWashBaseStep
    where T : CarWashItem
{
    private const int ADDITION_SORTING_VALUE = 15;

    private readonly List<Vector2> _baseTrashPositions = [];
    private T? held;
    private int placedCount;

    /// <summary>Of two that overlap, the earlier one is picked.</summary>
    protected abstract List<T> Items { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        // World positions in the order of Items, which ReturnToBasePosition looks up by index;
        // reordering Items during the step would send things to the wrong place.
        _baseTrashPositions.AddRange(Items.Select(item => item.Node.Position));
        placedCount = 0;
    }

    public override void OnUpdate()
    {
        if (held is null && Pointer.WentDown)
            HandleMouseInput();
        if (held is null)
            return;

        var isOverUI = Feedback.IsPointerOverUI;
        if (!isOverUI)
            held.Node.Position = Pointer.WorldPosition;
        // Sliding onto the UI counts as a drop at the last position before it, since the move
        // above is skipped.
        if (isOverUI || Pointer.WentUp)
            Drop(held);
    }

    public override void OnExit()
    {
        base.OnExit();
        Node.Hide();
    }

    /// <summary>Takes the item if it was dropped on its place.</summary>
    protected abstract bool TryPlace(T item);

    protected abstract void OnAllPlaced();

    private void HandleMouseInput()
    {
        held = Items.Find(static item => item.CanDrag(Pointer.WorldPosition));
        held?.SetScale(heldScale);
        held?.SetSortingOrder(ADDITION_SORTING_VALUE);
        held?.PlaySound();
    }

    private void Drop(T item)
    {
        held = null;
        item.SetScale(1);
        // SetSortingOrder adds, so the negative value undoes the pick: 3 becomes 18, then 3 again.
        item.SetSortingOrder(-ADDITION_SORTING_VALUE);
        if (!TryPlace(item))
        {
            ReturnToBasePosition(item);
            return;
        }
        item.SetActive(false);
        if (++placedCount != Items.Count)
            return;
        _isDoneStep = true;
        OnAllPlaced();
    }

    private void ReturnToBasePosition(T item) => item.Node.Position = _baseTrashPositions[Items.IndexOf(item)];
}
