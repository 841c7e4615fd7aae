/*
 * Finishes a plate's drag through DoneAction, either after the inherited snap near its destination
 * or, in pull-out mode, once it is dragged more than 1.5 units from home.
 */
namespace Kivora.Veltor;

/// <summary>A plate that is either put in its place or pulled out of it, and then flies away.</summary>
public class DraggableBasePlate : DragToPosition
{
    private const float PullDistance = 1.5f;

    public required Node _tfFlyoutPos;
    public bool _isPullOut;
    public bool _canFlyOut = true;

    public void SetMode(bool isPullOut) => _isPullOut = isPullOut;

    public void DisableFlyOut() => _canFlyOut = false;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        ESound.lhtd_Dettach_Base.Play();
    }

    public override void DoneAction()
    {
        if (_canFlyOut)
            Node.MoveTo(_tfFlyoutPos.Position3, 1, Ease.Linear).Then(base.DoneAction);
        else
            base.DoneAction();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A snap in the base update has already cleared _isDragging, so one drag does not finish
        // twice.
        if (!_isPullOut || !_isDragging || Vector3.Distance(Node.Position3, _cachedPosition) <= PullDistance)
            return;
        // Also sets _done, without which the coming release would send the plate home.
        SetInteractable(false);
        DoneAction();
    }
}
