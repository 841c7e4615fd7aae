namespace Kivora.Toolkit;

/// <summary>A picture that is picked up by its collider and follows the pointer: the base of four drag families.</summary>
public abstract class PointerTool : Component, IGripped, IPressHandler, IReleaseHandler
{
    protected bool _isDragging;

    /// <summary>From the pointer to the tool, fixed at the pick.</summary>
    protected Vector2 _offset;

    /// <summary>Holds it by its working end, if the layout says so (<c>TipAtFinger</c>); otherwise it keeps the grip of its pick.</summary>
    internal TipAtFinger? AtFinger { get; set; }

    /// <summary>The pointer's screen position when it was last read.</summary>
    protected Vector2 _mousePos;

    public EventList OnBeginDrag { get; } = new();
    public EventList OnEndDrag { get; } = new();

    /// <summary>The collider that takes the press; the node's own unless the layout names another.</summary>
    public Collider _collider2d
    {
        get => field ??= Node.Require<Collider>();
        set;
    }

    public bool IsDragging => _isDragging;

    /// <summary>From the pointer to the tool while it is held; a layout may move it to bring the working end to the finger.</summary>
    public Vector2 Grip
    {
        get => _offset;
        set => _offset = value;
    }

    bool ITool.IsHeld => _isDragging && IsRunning;

    /// <summary>Whether it is carried by the point at which it was pressed, rather than by its pivot.</summary>
    public virtual bool KeepsGrip => false;

    public abstract void OnPointerPress();

    public abstract void OnPointerRelease();

    /// <summary>Switches the collider. Switching it off also ends a drag, without an event.</summary>
    public virtual void SetInteractable(bool value)
    {
        _collider2d.Enabled = value;
        _isDragging &= value;
    }

    public virtual void Disable() => (_isDragging, _collider2d.Enabled, Enabled) = (false, false, false);

    public virtual Vector2 GetMouseWorldPos() => Camera.Main.ScreenToWorld(_mousePos = Pointer.Position);

    protected void TakeOffset() => _offset = Node.Position - GetMouseWorldPos();

    /// <summary>Brings the grip up to date for a tool held by its working end.</summary>
    protected void UpdateGrip() => AtFinger?.Follow();

    protected void FollowPointer(bool centred)
    {
        UpdateGrip();
        Node.Position = GetMouseWorldPos() + (centred && AtFinger is null ? default : _offset);
    }
}
