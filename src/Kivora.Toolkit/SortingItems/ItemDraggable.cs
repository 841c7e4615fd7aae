namespace Brindle.LevelMedicineSort;

/// <summary>A sprite that follows the pointer and stays where it is let go. Others decide what a drop means.</summary>
public class ItemDraggable : Component, ITool, IPressHandler, IReleaseHandler
{
    /// <summary>Drives the <see cref="DragAnimation"/> of its own node.</summary>
    public bool autoConnectDragAnimation;

    /// <summary>The corners between which the pivot stays while it is dragged.</summary>
    public Node? limitTopLeft;
    public Node? limitBotRight;

    protected bool isDragging;
    protected DragAnimation? dragAnimation;

    private Tween? homeFlight;

    /// <summary>The pointer's screen position when it was last read.</summary>
    protected Vector2 mousePos;

    /// <summary>From the pointer to the item, fixed at the pick.</summary>
    protected Vector2 offset;

    public EventList OnBeginDrag { get; } = new();
    public EventList OnEndDrag { get; } = new();

    public bool IsHeld => isDragging;

    protected Collider collider2d => field ??= Node.Require<Collider>();

    public virtual void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        homeFlight?.Kill();
        offset = Node.Position - GetMouseWorldPos();
        dragAnimation?.OnBeginDrag();
        OnBeginDrag.Raise();
        isDragging = true;
    }

    public virtual void OnPointerRelease()
    {
        if (!isDragging)
            return;
        dragAnimation?.OnEndDrag();
        OnEndDrag.Raise();
        isDragging = false;
    }

    /// <summary>The answer to a drop that is not taken: it flies home with the miss sound, and a pick catches it.</summary>
    public void Refuse(Vector3 home)
    {
        homeFlight?.Kill();
        homeFlight = Node.FlyHome(home);
    }

    public virtual Vector2 GetMouseWorldPos() => Camera.Main.ScreenToWorld(mousePos = Pointer.Position);

    /// <summary>Switches the collider and the item off, without an event.</summary>
    public void Disable() => (collider2d.Enabled, Enabled) = (false, false);

    /// <summary>Switches the collider. Either way a drag ends, without an event.</summary>
    public void SetInteractable(bool value) => (collider2d.Enabled, isDragging) = (value, false);

    protected override void OnCreate()
    {
        if (autoConnectDragAnimation)
            dragAnimation = Node.Get<DragAnimation>();
    }

    protected override void OnDisable() => isDragging = false;

    protected override void OnUpdate()
    {
        if (!isDragging || Feedback.IsPointerOverUI)
            return;
        var wanted = GetMouseWorldPos() + offset;
        var allowed = wanted;
        if (limitTopLeft is not null)
            allowed = new(MathF.Max(allowed.X, limitTopLeft.X), MathF.Min(allowed.Y, limitTopLeft.Y));
        if (limitBotRight is not null)
            allowed = new(MathF.Min(allowed.X, limitBotRight.X), MathF.Max(allowed.Y, limitBotRight.Y));
        Node.Position3 = new(allowed, allowed == wanted ? Node.Z : 0);
    }
}
