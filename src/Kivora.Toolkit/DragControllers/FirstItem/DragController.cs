namespace Kivora.Core;

/// <summary>Drags the first item of its list that wants the press. It is off until <see cref="IsUpdate"/> is set.</summary>
public class DragController : DragControllerBase<DraggableItem>
{
    public bool IsUpdate { get; set; }

    protected override bool IsOn => IsUpdate;
    protected override bool FollowsAtOnce => true;

    protected override DraggableItem? Choose(IEnumerable<DraggableItem> candidates) => candidates.FirstOrDefault();
}
