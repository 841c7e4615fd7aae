/*
 * Slides the box in, then lets the brush be dragged, and clears the scene when the step ends. The
 * position saved in OnCreate is the box's, not the brush's, and StartStep slides the box to it, so
 * OnCreate must run first. _checkCollider is switched on by StartStep and off again by EndStep.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The brush is dipped in the paint jar and the headband's pad is painted a fresh pink.</summary>
public sealed class StepPaintJar : ConditionStep
{
    private const float OffScreenX = 9;

    public required Draggable _tool;
    public required Node _box;
    public required ScratchSurface _scratchCardManager;
    public required Node _headphonePhase2;
    public required Collider _checkCollider;

    private Vector2 _defaultToolPos;

    public override void StartStep()
    {
        base.StartStep();
        _checkCollider.Enabled = true;
        _tool.SetInteractable(false);
        _box.LocalMoveXTo(_defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                _tool.ResetStartPosition();
                _tool.SetInteractable(true);
            });
    }

    public override void EndStep()
    {
        _scratchCardManager.Fill();
        _scratchCardManager.Node.Active = false;
        _tool.ReturnToStartPosition();
        _tool.OnTimeout();
        _tool.Disable();
        _box.LocalMoveXTo(-OffScreenX, 0.5f).OwnedBy(this).Then(() => _box.Active = false);
        // This slide ends a second after the call, 0.5 waiting and 0.5 moving, so base.EndStep
        // below runs while both nodes are still visible, and their own callbacks switch them off.
        _headphonePhase2
            .LocalMoveXTo(-OffScreenX, 0.5f)
            .Delayed(0.5f)
            .OwnedBy(this)
            .Then(() => _headphonePhase2.Active = false);
        _checkCollider.Enabled = false;
        base.EndStep();
    }

    protected override void OnCreate()
    {
        _defaultToolPos = _box.LocalPosition;
        _box.LocalPosition = _defaultToolPos with { X = OffScreenX };
        _checkCollider.Enabled = false;
    }
}
