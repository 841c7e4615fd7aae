namespace Kivora.DiamondRingLevel;

/// <summary>
/// Pliers that take the hot pan off the stove when their jaws meet it, and then hold it: from then on only the mould
/// counts, measured with the pan they hold.
/// </summary>
public sealed class Pliers : DragAndDropByCollider
{
    private const float PickupTime = 0.2f;

    public Action? _onPickup;
    public required Node _goModel1;
    public required Node _goModel2;
    public required Node _goHotPan;

    /// <summary>Where the jaws hold the pan, which rides there while they close.</summary>
    public required Node _tfJaws;
    public LayerMask _pickupLayer;
    public LayerMask _dropLayer;
    public required Collider _beforePickupCollider;
    public required Collider _afterPickupCollider;
    public required Collider _selfColliderAfterPickup;

    private bool _isPickup;

    public bool IsPickup => _isPickup;

    public void SetCallbackPickup(Action action) => _onPickup = action;

    /// <summary>Makes this collider the one that takes the pointer, and the one that drag is switched on.</summary>
    public void SetSelfCollider(Collider collider)
    {
        var canDrag = selfCollider2D.Enabled;
        _beforePickupCollider.Enabled = false;
        _afterPickupCollider.Enabled = false;
        selfCollider2D = collider;
        collider.Enabled = canDrag;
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
                DoAnimationPickup();
            }
            return;
        }
        contactFilter = _dropLayer;
        if (_selfColliderAfterPickup.Overlap(results, contactFilter) > 0)
            onDone.Raise();
    }

    public void DoAnimationPickup()
    {
        _goHotPan.Show();
        _goModel1
            .LocalRotateTo(_goModel2.Angle - Node.Angle, PickupTime)
            .OnUpdate(() => _goHotPan.Position = _tfJaws.Position)
            .Then(ChangeModelAndColliderAfterPickup);
    }

    public void ChangeModelAndColliderAfterPickup()
    {
        _goModel2.Show();
        _goModel1.Hide();
        _goHotPan.Hide();
        SetSelfCollider(_afterPickupCollider);
    }
}
