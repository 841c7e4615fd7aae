/*
 * Takes the pan through its statuses, from empty through two rounds of filling and baking, and
 * lets the current status decide what a drop means. Calls from outside add the layers and bake
 * them, while the player's drops only put the pan in the oven or on the mat. The oven and the
 * second step are handed in by setters and may be missing. A refused drop returns the pan to a
 * fallback place, which must be updated whenever the pan settles somewhere new.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The cake pan: filled, baked, topped, baked again and set on the serving mat.</summary>
public sealed class PanDraggable : ItemDraggable
{
    private const float Away = 20;
    /// <summary>
    /// Can be this tight because a good drop puts the pan exactly on the oven's position.
    /// </summary>
    private const float InOven = 0.05f;

    public required Node _goFirstLayer;
    public required Node _goBakedFirstLayer;
    public required Node _goPurpleLayer;
    public required Node _goBakedPurpleLayer;
    public required SortingGroup _sortingGroup;
    public required BowlDraggable _bowlDraggable;
    public required Node _tfBakeMachine;
    public required Node _tfLowPos;
    public required Node TfPourTopping;
    public float _distance = 0.5f;

    private BakerMachine? _bakerMachine;
    private BakeTheCakeStep2? _step2;
    private CakeStatus _status;
    private Vector2 _cachedPos;

    public CakeStatus Status => _status;

    public void SetBakerMachine(BakerMachine machine) => _bakerMachine = machine;

    public void SetStep2(BakeTheCakeStep2 step) => _step2 = step;

    public void SetSortingOrder(int order) => _sortingGroup.SortingOrder = order;

    /// <summary>
    /// Kept in local coordinates, because GoHome writes the local position.
    /// </summary>
    public void UpdateFallbackPos() => _cachedPos = Node.LocalPosition;

    public void AddFirstLayer()
    {
        _goFirstLayer.Show();
        Settle(CakeStatus.FirstLayer);
    }

    public void AddPurpleLayer() => Settle(CakeStatus.PurpleTopping);

    /// <summary>Whether it stands inside the oven.</summary>
    public bool IsInOven => Node.Position.DistanceTo(_tfBakeMachine.Position) < InOven;

    /// <summary>Where it stands on the table, once out of the oven.</summary>
    public Vector2 TablePlace => _tfLowPos.Position;

    /// <summary>Slides it out of the oven onto its place on the table, so that it is topped there.</summary>
    public void TakeOut(float duration)
    {
        if (!IsInOven)
            return;
        _sortingGroup.SortingOrder = 9;
        // The fallback moves to the table only when the slide has ended; updated earlier, it would
        // record a place on the way.
        Node.MoveTo(_tfLowPos.Position, duration).Then(UpdateFallbackPos);
    }

    public void BakeFirstLayer()
    {
        // Baking counts only from the matching status, so a repeated call changes nothing.
        if (_status != CakeStatus.FirstLayer)
            return;
        _goFirstLayer.Hide();
        _goBakedFirstLayer.Show();
        _status = CakeStatus.BakedFirstLayer;
    }

    public void BakePurpleLayer()
    {
        if (_status != CakeStatus.PurpleTopping)
            return;
        _goPurpleLayer.Hide();
        _goBakedPurpleLayer.Show();
        _status = CakeStatus.BakedPurpleTopping;
        _step2?.ShowMat();
        _bakerMachine?.OnBakeDone();
        // A drop that misses the mat now returns the pan to where it was baked, until a later
        // update, such as the one ending TakeOut, moves the fallback.
        UpdateFallbackPos();
    }

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        // The release does not undo this: the pan stays at 9 unless it goes into the oven, where
        // it gets 3.
        _sortingGroup.SortingOrder = 9;
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        switch (_status)
        {
            case CakeStatus.BakedPurpleTopping:
                // The mat is more forgiving than the oven: with a distance of 0.5 it accepts a
                // drop within 1.5.
                if (_step2 is not null && IsWithin(_step2.Mat, 3 * _distance))
                {
                    SetInteractable(false);
                    _bakerMachine?.Node.LocalMoveYTo(_bakerMachine.Node.LocalPosition.Y + Away, 1);
                    _step2.PutCakeInMat();
                    HeartHandler.Instance.Correct();
                    HeartHandler.Instance.ReadyForNextStep();
                    return;
                }
                GoHome(_cachedPos);
                break;
            // The baked first layer has no place to go before it is topped, so a drop sends it
            // home without a heart call.
            case CakeStatus.BakedFirstLayer:
                GoHome(_cachedPos);
                break;
            default:
                if (!IsWithin(_tfBakeMachine, _distance))
                {
                    GoHome(_cachedPos);
                    break;
                }
                // A missing oven counts as a shut one, and the drop is judged wrong.
                if (_bakerMachine is { IsOpen: true })
                {
                    Node.Position = _tfBakeMachine.Position;
                    _sortingGroup.SortingOrder = 3;
                    SetInteractable(false);
                    _bakerMachine.PutCakeIn();
                    HeartHandler.Instance.Correct();
                    HeartHandler.Instance.ReadyForNextStep();
                    return;
                }
                HeartHandler.Instance.Wrong();
                HeartHandler.Instance.ReadyForNextStep();
                GoHome(_cachedPos);
                break;
        }
    }

    protected override void OnCreate()
    {
        // Must come first: it finds the collider that SetInteractable switches off below.
        base.OnCreate();
        _goFirstLayer.Hide();
        _goBakedFirstLayer.Hide();
        _goBakedPurpleLayer.Hide();
        SetInteractable(false);
        _status = CakeStatus.Empty;
        _bowlDraggable.SetConditionPan(this);
        UpdateFallbackPos();
    }

    /// <summary>
    /// The status changes at once, but pan and oven stay locked for the 0.5 s of the move, so that
    /// a drag cannot fight the tween. Only on arrival are both released and the fallback set to the
    /// new place.
    /// </summary>
    private void Settle(CakeStatus status)
    {
        _status = status;
        _bakerMachine?.SetInteract(false);
        SetInteractable(false);
        Node.MoveTo(_tfLowPos, 0.5f)
            .Then(() =>
            {
                _bakerMachine?.SetInteract(true);
                SetInteractable(true);
                UpdateFallbackPos();
            });
    }
}
