namespace Kivora.LipstickLevel;

/// <summary>Tweezers or a peeler: it takes a piece once, and is done wherever that piece may be dropped.</summary>
public sealed class PickupObject : DragAndDropByEventTrigger
{
    /// <summary>The piece as it shows in the tool.</summary>
    public required Node pickingupObject;
    public required Collider _collider2D;
    public LayerMask pickupContactFilter;
    public LayerMask dropContactFilter;
    public bool isPickingUp;

    private readonly List<Collider> _results = [];
    private Action? _onPickup;

    public Node PickingupObject => pickingupObject;

    public void SetCallbackPickup(Action action) => _onPickup = action;

    public override void CheckCollider()
    {
        if (_collider2D.Overlap(_results, isPickingUp ? dropContactFilter : pickupContactFilter) == 0)
            return;
        if (isPickingUp)
        {
            onDone.Raise();
            return;
        }
        isPickingUp = true;
        _onPickup?.Invoke();
    }
}
