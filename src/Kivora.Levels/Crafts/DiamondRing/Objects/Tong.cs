/*
 * Carries pieces one at a time by switching between two states at the collider check: empty tongs
 * test the pickup layer, loaded ones the drop layer. The tongs move no piece themselves; they
 * report through the callbacks given to SetInteract, turn their arms and count drops. Reaching
 * _dropCount raises onDone.
 */
namespace Kivora.DiamondRingLevel;

/// <summary>
/// Tongs that pick a loose piece when their tips meet one, and put it down when they meet the pan. They count their
/// drops, and are done with the last.
/// </summary>
public sealed class Tong : DragAndDropByCollider
{
    private const float PinchTime = 0.1f;

    /// <summary>How far each arm turns from the closed pinch to stand open, in degrees.</summary>
    private const float OpenAngle = 3;

    public Action? _onPickup;
    public Action? _onDrop;
    public required Node _tfTongBack;
    public required Node _tfTongFront;
    public LayerMask _pickupLayer;
    public LayerMask _dropLayer;
    public int _dropCount = 5;
    public required Node _tfSilverHolder;

    private int _currentDropCount;
    private bool _isPickup;

    public Node TfSilverHolder => _tfSilverHolder;
    public int CurrentDropCount => _currentDropCount;
    public bool IsPickup => _isPickup;

    public void SetInteract(Action onPickup, Action onDrop) => (_onPickup, _onDrop) = (onPickup, onDrop);

    public void CloseTong()
    {
        KillArms();
        _tfTongBack.LocalRotateTo(0, PinchTime);
        _tfTongFront.LocalRotateTo(0, PinchTime);
    }

    public void OpenTong()
    {
        KillArms();
        _tfTongBack.LocalRotateTo(OpenAngle, PinchTime);
        _tfTongFront.LocalRotateTo(-OpenAngle, PinchTime);
    }

    public void SetActiveSilverCollider(Silver silver, bool isActive) => silver.Colider2D.Enabled = isActive;

    /// <summary>
    /// Looks for the first active child of the holder with a Silver, so a hidden piece is passed
    /// over; null when there is none.
    /// </summary>
    public Silver? GetCurrentSilverHolding() =>
        _tfSilverHolder
            .Children.FirstOrDefault(child => child.Active && child.Get<Silver>() is not null)
            ?.Get<Silver>();

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        if (!_isPickup)
        {
            if (contactFilter != _pickupLayer)
                contactFilter = _pickupLayer;
            if (detectCollider2D.Overlap(results, contactFilter) == 0)
                return;
            // Set before the callback, so IsPickup already reads true inside it; the return leaves
            // the drop test to a later check.
            _isPickup = true;
            _onPickup?.Invoke();
            CloseTong();
            return;
        }
        if (contactFilter != _dropLayer)
            contactFilter = _dropLayer;
        if (detectCollider2D.Overlap(results, contactFilter) == 0)
            return;
        _isPickup = false;
        // Runs before the count goes up, so CurrentDropCount still reads 0 during the first drop.
        _onDrop?.Invoke();
        OpenTong();
        // With _dropCount 5, the fifth drop raises onDone.
        if (++_currentDropCount == _dropCount)
            onDone.Raise();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _tfTongBack.LocalAngle = OpenAngle;
        _tfTongFront.LocalAngle = -OpenAngle;
    }

    /// <summary>
    /// Stops a turn still running, so that closing soon after opening leaves no two tweens pulling
    /// at one arm.
    /// </summary>
    private void KillArms()
    {
        _tfTongBack.KillTweens();
        _tfTongFront.KillTweens();
    }
}
