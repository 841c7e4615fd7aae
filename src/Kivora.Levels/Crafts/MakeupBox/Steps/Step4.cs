/*
 * Unlocks three draggable plates and ends the step when the third reports that it is done. Plates
 * and colliders are locked in InitStep and unlocked in StartStep, which also resets the count.
 * Step18 builds on the same plates, count and collider switch.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The three plates are pulled out of the box, and each flies off once it is out.</summary>
public class Step4 : MakeupStep
{
    public required DraggableBasePlate _leftDrag;
    public required DraggableBasePlate _rightDrag;
    public required DraggableBasePlate _extraDrag;
    public required Collider _leftCollider;
    public required Collider _rightCollider;
    public required Collider _extraCollider;

    protected int _dragDoneCount;

    public int PlatesDone => _dragDoneCount;

    protected DraggableBasePlate[] Plates => [_leftDrag, _rightDrag, _extraDrag];

    public override void InitStep()
    {
        base.InitStep();
        Array.ForEach(Plates, static plate => plate.SetInteractable(false));
        SetColliders(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _dragDoneCount = 0;
        foreach (var plate in Plates)
        {
            plate.AddDoneEvent(OnDragDone);
            plate.SetMode(true);
            plate.SetLimit(true);
        }
        Array.ForEach(Plates, static plate => plate.SetInteractable(true));
        SetColliders(true);
    }

    /// <summary>
    /// Each plate's done event calls this, and the third call ends the step. EndStep is virtual, so
    /// in Step18 this call leads to the win.
    /// </summary>
    public void OnDragDone()
    {
        if (++_dragDoneCount < 3)
            return;
        EndStep();
        SetColliders(false);
    }

    protected void SetColliders(bool on) =>
        (_leftCollider.Enabled, _rightCollider.Enabled, _extraCollider.Enabled) = (on, on, on);
}
