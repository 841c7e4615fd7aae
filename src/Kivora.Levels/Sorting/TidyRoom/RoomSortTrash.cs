namespace Sandor.Level.RoomSort;

/// <summary>A piece of litter: dropped with its middle in the bin, it is gone.</summary>
public sealed class RoomSortTrash : DraggableItem
{
    public const int ADDITION_SORTING_ORDER = 100;

    public EventList OnBeginDrag { get; } = new();

    /// <summary>Raised by every drop, before the bin is looked at.</summary>
    public EventList OnDropItem { get; } = new();

    public required SpriteRenderer _spriteRenderer;

    /// <summary>How much wider and taller than its picture the touch box is.</summary>
    public Vector3 offset;

    private RoomSortLevelController? _controller;
    private int _baseSortingOrder;

    public void Init(RoomSortLevelController controller)
    {
        _controller = controller;
        _baseSortingOrder = _spriteRenderer.SortingOrder;
    }

    public override bool IsDraggable() => IsWithinTouchBox(_spriteRenderer, offset) && Node.Active;

    public override void OnStartDrag()
    {
        if (Feedback.IsPointerOverUI)
            return;
        OnBeginDrag.Raise();
        _spriteRenderer.SortingOrder = _baseSortingOrder + ADDITION_SORTING_ORDER;
    }

    public override void OnDrop()
    {
        if (Feedback.IsPointerOverUI)
            return;
        OnDropItem.Raise();
        if (_controller is { } room && room.IsWithinTrashBin(Node.Position3))
        {
            Feedback.VibrateDevice(60);
            ESound.Correct_Position.Play();
            room.DOPunchScaleTrashBin();
            Node.Hide();
            room.CheckWin();
            return;
        }
        ESound.Wrong_Position.Play();
        // Back to its own order, so that a piece picked again and again never climbs.
        _spriteRenderer.SortingOrder = _baseSortingOrder;
    }
}
