using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// Tweezers that close on a piece they touch, carry it under their holder, and open to let it go where it is to be
/// dropped. They report their target once they have dropped off enough pieces, and at every drop-off after that.
/// </summary>
public sealed class Tweezers : DragAndDropByCollider
{
    public const float ArmTime = 0.1f;
    public const float OpenAngle = 2;

    private Action? _onPickup;
    private Action? _onDrop;
    public required Node _tfBack;
    public required Node _tfFront;
    public required LayerMask _pickupLayer;
    public required LayerMask _dropLayer;
    public int _dropCount = 5;
    private int _currentDropCount;
    private bool _isPickup;
    public required Node _tfHolder;

    public Node TfHolder => _tfHolder;
    public bool IsPickup => _isPickup;
    public int CurrentDropCount => _currentDropCount;

    public void SetInteract(Action? onPickup, Action? onDrop) => (_onPickup, _onDrop) = (onPickup, onDrop);

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        if (_isPickup)
        {
            contactFilter = _dropLayer;
            if (detectCollider2D.Overlap(results, contactFilter) == 0)
                return;
            _isPickup = false;
            _onDrop?.Invoke();
            Open();
            if (++_currentDropCount >= _dropCount)
                onDone.Raise();
        }
        else
        {
            contactFilter = _pickupLayer;
            if (detectCollider2D.Overlap(results, contactFilter) == 0)
                return;
            _isPickup = true;
            _onPickup?.Invoke();
            Close();
        }
    }

    /// <summary>Hides the piece carried, if there is one.</summary>
    public void RemoveCurrentDirty()
    {
        if (_tfHolder.Children.FirstOrDefault(piece => piece.Active) is { } piece)
            piece.Active = false;
    }

    private void Close() => TurnArms(0, 0);

    private void Open() => TurnArms(OpenAngle, -OpenAngle);

    private void TurnArms(float back, float front)
    {
        _tfBack.KillTweens();
        _tfFront.KillTweens();
        _tfBack.LocalRotateTo(back, ArmTime);
        _tfFront.LocalRotateTo(front, ArmTime);
    }
}
