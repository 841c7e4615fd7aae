namespace Sandor.Level.RoomSort;

/// <summary>
/// Polls the pointer for the room: a press takes the first listed thing that wants it, whatever is drawn on top, and
/// the thing follows in the same frame, clamped to the bounds. It is off until the level sets <see cref="IsUpdate"/>.
/// </summary>
public sealed class DragController : DragControllerBase<DraggableItem>
{
    public bool IsUpdate { get; set; }

    protected override bool IsOn => IsUpdate;
    protected override bool FollowsAtOnce => true;

    public void Init(List<DraggableItem> items, bool isUpdate) => (_items, IsUpdate) = (items, isUpdate);

    protected override DraggableItem? Choose(IEnumerable<DraggableItem> candidates) => candidates.FirstOrDefault();
}
