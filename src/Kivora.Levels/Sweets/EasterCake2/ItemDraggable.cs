namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>What every tool of the Easter cake has in common: it follows the pointer and others judge the drop.</summary>
public class ItemDraggable : Component, IGripped, IPressHandler, IReleaseHandler
{
    public bool autoConnectDragAnimation;
    public EventList OnBeginDrag { get; } = new();
    public EventList OnEndDrag { get; } = new();

    /// <summary>The corners of the rectangle that a dragged tool may not leave.</summary>
    public Node? limitTopLeft;
    public Node? limitBotRight;

    /// <summary>Drawn ten orders higher while it is dragged.</summary>
    public SpriteRenderer? _srDrag;

    protected int _cachedSortingOrder;
    protected bool isDragging;
    protected Collider? collider2d;
    protected DragAnimation? dragAnimation;
    protected Vector2 mousePos;
    protected Vector2 offset;

    public bool IsHeld => isDragging;

    public Vector2 Grip
    {
        get => offset;
        set => offset = value;
    }

    /// <summary>Switches the collider, if there is one. Either way a drag ends, without an event.</summary>
    public void SetInteractable(bool value)
    {
        collider2d?.Enabled = value;
        isDragging = false;
    }

    /// <summary>Takes it out of play: it follows the pointer no more and takes no touches.</summary>
    public void Disable()
    {
        collider2d?.Enabled = false;
        Enabled = false;
    }

    public virtual Vector2 GetMouseWorldPos() => Camera.Main.ScreenToWorld(mousePos = Pointer.Position);

    public virtual void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        offset = Node.Position - GetMouseWorldPos();
        dragAnimation?.OnBeginDrag();
        OnBeginDrag.Raise();
        isDragging = true;
        _srDrag?.SortingOrder = _cachedSortingOrder + 10;
    }

    public virtual void OnPointerRelease()
    {
        _srDrag?.SortingOrder = _cachedSortingOrder;
        if (!isDragging)
            return;
        dragAnimation?.OnEndDrag();
        OnEndDrag.Raise();
        isDragging = false;
    }

    protected override void OnCreate()
    {
        collider2d = Node.Get<Collider>();
        if (autoConnectDragAnimation)
            dragAnimation = Node.Get<DragAnimation>();
        if (_srDrag is not null)
            _cachedSortingOrder = _srDrag.SortingOrder;
    }

    protected override void OnUpdate()
    {
        if (!isDragging || Feedback.IsPointerOverUI)
            return;
        var position = GetMouseWorldPos() + offset;
        var z = Node.Z;
        if (limitTopLeft is not null)
        {
            (position, z) = position.Y > limitTopLeft.Y ? (position with { Y = limitTopLeft.Y }, 0) : (position, z);
            (position, z) = position.X < limitTopLeft.X ? (position with { X = limitTopLeft.X }, 0) : (position, z);
        }
        if (limitBotRight is not null)
        {
            (position, z) = position.Y < limitBotRight.Y ? (position with { Y = limitBotRight.Y }, 0) : (position, z);
            (position, z) = position.X > limitBotRight.X ? (position with { X = limitBotRight.X }, 0) : (position, z);
        }
        Node.Position3 = new(position, z);
    }

    protected override void OnDisable() => isDragging = false;

    /// <summary>Whether it lies within a distance of a target, on the table's plane.</summary>
    protected bool IsWithin(Node target, float distance) => Node.Position.DistanceTo(target.Position) <= distance;

    /// <summary>Sends it home at once, as the level's tools do.</summary>
    protected void GoHome(Vector2 local) => Node.LocalPosition = local;
}
