namespace Brindle.LevelWorldSort;

/// <summary>
/// A sprite that follows the pointer from a press on its collider and stays where it is let go. It can lift itself
/// above every other item of its kind while held, straighten and grow while held, and tilt when let go. What a drop
/// means is for the component beside it, which may switch those effects off in <see cref="OnEndDrag"/>.
/// </summary>
public class ItemDraggable : Component, ITool, IPressHandler, IReleaseHandler
{
    /// <summary>The order that every item of this kind starts from.</summary>
    public const int FirstOrder = 5;

    private const float HeldSize = 1.1f;

    /// <summary>Lifts the sorting order above every item picked before while held.</summary>
    public bool _sortingOrder;

    /// <summary>Straightens on a pick and tilts a little on a release.</summary>
    public bool _rotate;

    /// <summary>Grows a little while held.</summary>
    public bool _scale;

    public float _rotateTime = 0.1f;
    public float _scaleTime = 0.1f;

    /// <summary>The corners between which the pivot stays while it is dragged.</summary>
    public Node? _limitTopLeft;
    public Node? _limitBotRight;

    private bool _isDragging;
    private SpriteRenderer? _spriteRenderer;
    private int _defaultSortingOrder;
    private Vector2 _defaultScale = Vector2.One;
    private Vector2 _offset;
    private Tween? _tweenRotate;
    private Tween? _tweenScale;

    /// <summary>The last order handed to a picked item, shared by every item of this kind.</summary>
    public static int GlobalOrder { get; set; } = FirstOrder;

    public EventList OnBeginDrag { get; } = new();
    public EventList OnEndDrag { get; } = new();

    public bool IsHeld => _isDragging;

    /// <summary>The order it goes back to when let go: the one it had when it was picked.</summary>
    public int DefaultSortingOrder => _defaultSortingOrder;

    private Collider _collider2d => field ??= Node.Require<Collider>();

    /// <summary>No more presses, for good.</summary>
    public void Disable() => (_collider2d.Enabled, Enabled) = (false, false);

    /// <summary>Switches the collider. Either way a drag ends, without an event.</summary>
    public void SetInteractable(bool value) => (_collider2d.Enabled, _isDragging) = (value, false);

    public ItemDraggable SetIsRotating(bool value)
    {
        _rotate = value;
        return this;
    }

    /// <param name="order">The sprite's order from now on, unless it is -1.</param>
    public ItemDraggable SetSortingOrder(bool value, int order)
    {
        _sortingOrder = value;
        if (order != -1 && _spriteRenderer is not null)
            _spriteRenderer.SortingOrder = order;
        return this;
    }

    public ItemDraggable SetLimit(Node? topLeft, Node? bottomRight)
    {
        (_limitTopLeft, _limitBotRight) = (topLeft, bottomRight);
        return this;
    }

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        _offset = Node.Position - Pointer.WorldPosition;
        OnBeginDrag.Raise();
        _isDragging = true;
        if (_sortingOrder && _spriteRenderer is not null)
        {
            // Let go, it goes back to the order it had now, and not under the items laid out after it.
            _defaultSortingOrder = _spriteRenderer.SortingOrder;
            _spriteRenderer.SortingOrder = ++GlobalOrder;
        }
        if (_rotate)
        {
            _tweenRotate?.Kill();
            _tweenRotate = Node.RotateTo(0, _rotateTime);
        }
        if (_scale)
        {
            _tweenScale?.Kill();
            _tweenScale = Node.ScaleTo(_defaultScale * HeldSize, _scaleTime);
        }
    }

    public void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        OnEndDrag.Raise();
        // The listeners may have switched the effects off.
        _isDragging = false;
        if (_sortingOrder && _spriteRenderer is not null)
            _spriteRenderer.SortingOrder = _defaultSortingOrder;
        if (_rotate)
        {
            _tweenRotate?.Kill();
            _tweenRotate = Node.RotateTo(Dice.Range(-10, 10), _rotateTime);
        }
        if (_scale)
        {
            _tweenScale?.Kill();
            _tweenScale = Node.ScaleTo(_defaultScale, _scaleTime);
        }
    }

    protected override void OnCreate()
    {
        if (_sortingOrder)
        {
            _spriteRenderer = Node.Sprite;
            _defaultSortingOrder = _spriteRenderer.SortingOrder;
            _defaultScale = Node.Scale;
        }
        GlobalOrder = FirstOrder;
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        // The follow does not ask about the interface: the limits keep the item out from under the HUD.
        var wanted = Pointer.WorldPosition + _offset;
        Node.Position3 = new(wanted, Node.Z);
        if (_limitTopLeft is not null)
        {
            if (Node.Y > _limitTopLeft.Y)
                Node.Position3 = new(Node.X, _limitTopLeft.Y, 0);
            if (Node.X < _limitTopLeft.X)
                Node.Position3 = new(_limitTopLeft.X, Node.Y, 0);
        }
        if (_limitBotRight is not null)
        {
            if (Node.Y < _limitBotRight.Y)
                Node.Position3 = new(Node.X, _limitBotRight.Y, 0);
            if (Node.X > _limitBotRight.X)
                Node.Position3 = new(_limitBotRight.X, Node.Y, 0);
        }
    }

    protected override void OnDisable() => _isDragging = false;

    protected override void OnDestroy()
    {
        OnBeginDrag.RemoveAll();
        OnEndDrag.RemoveAll();
        _tweenRotate?.Kill();
        _tweenScale?.Kill();
    }
}
