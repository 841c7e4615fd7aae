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

    /// <summary>Below this speed, in units a second, tips over a worm have stopped on it and close.</summary>
    public const float ClosingSpeed = 1.2f;

    private Collider? passing;
    private float passingDistance;
    private (Vector2 At, float Time)? lastTip;

    /// <summary>The worm the tongs took last.</summary>
    public Collider? Taken { get; private set; }

    /// <summary>
    /// The tongs close on the worm their tips stop on; tips swept through the pile without stopping take the worm they
    /// passed nearest, as they leave it, so that the worm taken is the one aimed at, not the first one brushed.
    /// </summary>
    public override void CheckCollider()
    {
        if (!_isPickup)
        {
            contactFilter = _pickupLayer;
            if (detectCollider2D is not { } tips)
                return;
            var at = tips.Node.Position;
            var speed =
                lastTip is var (from, then) && Time.Elapsed > then
                    ? Vector2.Distance(from, at) / (Time.Elapsed - then)
                    : float.MaxValue;
            lastTip = (at, Time.Elapsed);
            if (tips.Overlap(results, contactFilter) > 0)
            {
                var nearest = results.MinBy(worm => Vector2.Distance(worm.Node.Position, at))!;
                var distance = Vector2.Distance(nearest.Node.Position, at);
                if (passing is null || distance < passingDistance)
                    (passing, passingDistance) = (nearest, distance);
                if (speed < ClosingSpeed)
                    Take(nearest);
            }
            else if (passing is { } passed)
                Take(passed);
            return;
        }
        contactFilter = _dropLayer;
        if (detectCollider2D?.Overlap(results, contactFilter) is not > 0)
            return;
        _onDrop?.Invoke();
        lastTip = null;
        _isPickup = false;
        if (++_currentDropCount >= _dropCount)
            onDone.Raise();
    }

    /// <summary>Let go over the pile, the tongs close on the worm they were nearest.</summary>
    public override void OnPointerUp()
    {
        if (!_isPickup && passing is { } passed && isDragging)
            Take(passed);
        (passing, lastTip) = (null, null);
        base.OnPointerUp();
    }

    /// <summary>A pause lets go of the tongs without closing them.</summary>
    public override void OnReleaseDrag()
    {
        (passing, lastTip) = (null, null);
        base.OnReleaseDrag();
    }

    private void Take(Collider worm)
    {
        (Taken, passing) = (worm, null);
        _onPickup?.Invoke();
        _isPickup = true;
    }
}
