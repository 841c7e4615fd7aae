namespace Kivora.CoconutWormLevel;

/// <summary>Tongs that take a worm out of the coconut and give it to the bowl, as many times as the bowl wants.</summary>
public sealed class FoodTong : DragAndDropByEventTrigger
{
    public required Node _goFootTongEmpty;
    public required Node _goFootTongWorm;
    public required LayerMask _pickupLayer;
    public required LayerMask _dropLayer;
    public int _dropCount = 8;
    public int _currentDropCount;
    public bool _isPickup;
    private Action? _onPickup;
    private Action? _onDrop;

    public bool IsPickup => _isPickup;

    public void SetInteract(Action onPickup, Action onDrop) => (_onPickup, _onDrop) = (onPickup, onDrop);

    public void SetModelFootTong(bool isPickingUp)
    {
        _goFootTongWorm.Active = isPickingUp;
        _goFootTongEmpty.Active = !isPickingUp;
    }

    public override void CheckCollider()
    {
        if (!_isPickup)
        {
            contactFilter = _pickupLayer;
            if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            {
                _onPickup?.Invoke();
                _isPickup = true;
            }
            return;
        }
        contactFilter = _dropLayer;
        if (detectCollider2D?.Overlap(results, contactFilter) is not > 0)
            return;
        _onDrop?.Invoke();
        _isPickup = false;
        if (++_currentDropCount >= _dropCount)
            onDone.Raise();
    }
}
