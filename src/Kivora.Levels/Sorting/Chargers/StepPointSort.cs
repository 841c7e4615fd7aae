using Brindle.LevelWorldSort;

namespace Brindle.LevelChargingSort;

/// <summary>
/// A holder: its parts go into its points, and once they are all in it changes its picture and can be put in its own
/// place. Until then a drop on that place is refused.
/// </summary>
public sealed class StepPointSort : StepNormalSort
{
    /// <summary>Its points, hidden until a part goes in.</summary>
    public required List<SpriteRenderer> _points;

    /// <summary>How it looks with every part in.</summary>
    public required Sprite _targetSprite;

    private int _count;
    private bool _canSort;
    private SpriteRenderer? _spriteRenderer;
    private SortingGroup? _sortingGroup;
    private int _defaultPointOrder;

    /// <summary>Every point is filled, and it may go in its place.</summary>
    public bool CanSort => _canSort;

    public void ReadyToSort()
    {
        if (++_count != _points.Count)
            return;
        foreach (var point in _points)
            point.Node.Active = false;
        _canSort = true;
        _spriteRenderer!.Sprite = _targetSprite;
    }

    protected override void Created()
    {
        _count = 0;
        _defaultPointOrder = _points[0].SortingOrder;
        _spriteRenderer = Node.Sprite;
        _sortingGroup = Node.Get<SortingGroup>();
        base.Created();
    }

    /// <summary>Its filled points stay drawn just above it while it is held.</summary>
    protected override void OnBeginDragCallback()
    {
        foreach (var point in _points)
            point.SortingOrder = ItemDraggable.GlobalOrder + 2;
        _sortingGroup?.Enabled = false;
    }

    protected override void OnEndDragCallback()
    {
        if (Place is { } point)
        {
            if (IsWithinReach(point) && _canSort)
                HandleNormalSort(point);
            else
                Missed();
        }
        foreach (var filled in _points)
            if (filled.Node.Active)
                filled.SortingOrder = _defaultPointOrder;
        _sortingGroup?.Enabled = true;
    }
}
