/*
 * Picks, among the items at rest that want the press, the one whose pivot is closest to the
 * pointer.
 */
namespace Kivora.Sandor;

/// <summary>Drags the nearest of the items that want the press.</summary>
public class DragController : DragControllerBase<DraggableItem>
{
    public bool CanUpdate { get; set; }

    protected override bool IsOn => CanUpdate;
    /// <summary>
    /// The base returns right after the pick-up, so OnDrag first runs a frame later.
    /// </summary>
    protected override bool FollowsAtOnce => false;

    protected override void OnStart() => CanUpdate = true;

    protected override DraggableItem? Choose(IEnumerable<DraggableItem> candidates) =>
        candidates.MinBy(item => Vector3.Distance(item.Node.Position3, new(Pointer.WorldPosition, 0)));
}
