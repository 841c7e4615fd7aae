namespace Sandor.Level.RoomSort;

/// <summary>
/// A thing of the room with two poses: where it lies in the mess, and where it belongs. Held, it already shows how it
/// belongs; let go within reach of its place, it settles there for good.
/// </summary>
public sealed class RoomSortItem : DraggableItem
{
    public const int ADDITION_SORTING_ORDER = 100;

    /// <summary>How near its place, in all three axes, a drop must be: strictly below.</summary>
    private const float Reach = 1;

    public EventList OnBeginDrag { get; } = new();

    /// <summary>Raised by a drop that missed its place.</summary>
    public EventList OnDropItem { get; } = new();

    public required SpriteRenderer _spriteRenderer;
    public Particles? _focusParticle;

    /// <summary>Where it belongs, and where it lies in the mess: recorded from the room as drawn and as messed up.</summary>
    public ItemData _correctItemData = ItemData.Unset;

    public ItemData _baseItemData = ItemData.Unset;

    /// <summary>Cleared once the thing is in its place.</summary>
    public bool _isDraggable = true;

    /// <summary>How much wider and taller than its picture the touch box is.</summary>
    public Vector3 offset;

    private bool _isSorted;
    private RoomSortLevelController? _controller;

    public bool IsSorted => _isSorted;

    public void Init(RoomSortLevelController controller)
    {
        _controller = controller;
        _isSorted = false;
        TakePose(_baseItemData);
    }

    /// <summary>Records the pose the thing has now as the one where it belongs.</summary>
    public void SetCorrectItemData() => _correctItemData = PoseNow();

    /// <summary>Records the pose the thing has now as the one it has in the mess.</summary>
    public void SetBaseItemData() => _baseItemData = PoseNow();

    public override bool IsDraggable() => _isDraggable && IsWithinTouchBox(_spriteRenderer, offset);

    public override void OnStartDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        OnBeginDrag.Raise();
        // From its own order, so that picking it again and again never climbs.
        _spriteRenderer.SortingOrder = _baseItemData.SortingOrder + ADDITION_SORTING_ORDER;
        Node.LocalEuler = _correctItemData.Rotation;
        Node.Scale3 = _correctItemData.LocalScale;
    }

    public override void OnDrop()
    {
        if (Feedback.IsPointerOverUI)
            return;
        if (Vector3.Distance(Node.LocalPosition3, _correctItemData.LocalPosition) < Reach)
            Sort();
        else
            Miss();
    }

    private void Sort()
    {
        Feedback.VibrateDevice(60);
        _focusParticle?.Play();
        ESound.Correct_Position.Play();
        _isDraggable = _canDrag = false;
        _isSorted = true;
        TakePose(_correctItemData);
        var picture = _spriteRenderer.Node;
        picture.KillTweens();
        picture.Scale3 = Vector3.One;
        picture.PunchScale(0.1f, 0.2f, vibrato: 10, elasticity: 1);
        _controller?.CheckWin();
    }

    private void Miss()
    {
        OnDropItem.Raise();
        ESound.Wrong_Position.Play();
        _spriteRenderer.SortingOrder = _baseItemData.SortingOrder;
        Node.LocalEuler = _baseItemData.Rotation;
        Node.Scale3 = _baseItemData.LocalScale;
    }

    private void TakePose(ItemData pose)
    {
        Node.LocalPosition3 = pose.LocalPosition;
        Node.Euler = pose.Rotation;
        Node.Scale3 = pose.LocalScale;
        _spriteRenderer.SortingOrder = pose.SortingOrder;
    }

    private ItemData PoseNow() => new(Node.LocalPosition3, Node.Euler, Node.Scale3, _spriteRenderer.SortingOrder);

    /// <summary>One pose: place, world rotation in degrees, scale and drawing order.</summary>
    public sealed record ItemData(Vector3 LocalPosition, Vector3 Rotation, Vector3 LocalScale, int SortingOrder)
    {
        public static ItemData Unset { get; } = new(default, default, Vector3.One, 0);
    }
}
