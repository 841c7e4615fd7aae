namespace Kivora.Veltor;

/// <summary>A tool that follows the pointer, a little nearer to the camera than what it passes over.</summary>
public class DraggableItem : PointerTool
{
    private const float HeldDepth = -0.1f;

    private float depth;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.pick.Play();
        TakeOffset();
        depth = Node.Z >= 0 ? HeldDepth : Node.Z;
        // Held before the listeners hear of it, so that one which switches the tool off is not undone by this press.
        _isDragging = true;
        OnBeginDrag.Raise();
    }

    /// <summary>Also the forced release of a pause, so it raises the end event whether the tool was held or not.</summary>
    public override void OnPointerRelease()
    {
        if (!Node.IsLive)
            return;
        OnEndDrag.Raise();
        _isDragging = false;
    }

    /// <summary>Switches the collider and ends a drag.</summary>
    public override void SetInteractable(bool value) => (_collider2d.Enabled, _isDragging) = (value, false);

    /// <summary>Switches only the collider.</summary>
    public virtual void EnableDrag(bool value) => _collider2d.Enabled = value;

    protected virtual void CurLevelState_OnValueChanged(ELevelState state)
    {
        if (state == ELevelState.Pause)
            OnPointerRelease();
    }

    protected override void OnCreate() =>
        this.WatchLevelState(state =>
        {
            if (IsRunning)
                CurLevelState_OnValueChanged(state);
        });

    protected override void OnStart() => this.WatchTimeout(OnPointerRelease);

    protected override void OnDisable() => _isDragging = false;

    protected override void OnUpdate() => Follow();

    protected void Follow()
    {
        if (!_isDragging)
            return;
        UpdateGrip();
        Node.Position3 = new(GetMouseWorldPos() + _offset, depth);
    }

    /// <summary>Keeps the held tool between two corners.</summary>
    protected void KeepWithin(Node? bottomLeft, Node? topRight)
    {
        if (!_isDragging || bottomLeft is null || topRight is null)
            return;
        KorrinCommon.LimitObjectHolder.CheckCorners(bottomLeft, topRight);
        Node.Position = new Rect(bottomLeft.Position, topRight.Position).Clamp(Node.Position);
    }
}
