namespace Brindle.LevelWorldSort;

/// <summary>Each press of the book brings out one picture, in a random order; the step ends when all are in place.</summary>
public sealed class StepSort : Step
{
    private const float SpawnScale = 0.6f;

    /// <summary>Where the pictures are made.</summary>
    public required Node _holder;

    public required Button _btnBook;

    /// <summary>Makes a picture under the node it is given.</summary>
    public required Func<Node, ItemSort> _itemSort;

    /// <summary>The two places where pictures come out, chosen at random for each.</summary>
    public required Node _itemSpawnPoint;
    public required Node _mapSpawnPoint;

    /// <summary>The corners between which a dragged picture's middle stays.</summary>
    public required Node _limitTopLeft;
    public required Node _limitBotRight;

    public required List<ItemData> _itemDataList;

    private List<ItemData> _itemDataListShuffled = [];
    private int _count;
    private int _order = ItemDraggable.FirstOrder;

    /// <summary>Raised for each picture as it comes out.</summary>
    public EventList<ItemSort> OnItemSpawned { get; } = new();

    /// <summary>How many pictures are still in the book.</summary>
    public int ItemsLeft => _itemDataListShuffled.Count;

    public override void StartStep()
    {
        _count = 0;
        _btnBook.OnClick.Add(SpawnItem);
        _itemDataListShuffled = [.. _itemDataList];
        Dice.Shuffle(_itemDataListShuffled);
        base.StartStep();
    }

    public void SpawnItem()
    {
        if (_itemDataListShuffled.Count == 0)
            return;
        var entry = _itemDataListShuffled[0];
        _itemDataListShuffled.RemoveAt(0);
        var spawn = Dice.Range(0, 2) == 0 ? _itemSpawnPoint : _mapSpawnPoint;

        var item = _itemSort(_holder);
        item.Node.Position3 = new(spawn.Position, 0);
        item.Node.LocalAngle = 0;
        item.Node.SetScale(SpawnScale);
        item.Setup(entry.Sprite, entry.TargetPoint, this)
            .SetLimit(_limitTopLeft, _limitBotRight)
            .SetSortingOrder(_order)
            .SetTargetSortingOrder(entry.TargetSortingOrder);
        _order++;
        ESound.WorldSort_Spawn_Items.Play();
        Feedback.Vibrate(150);
        if (_itemDataListShuffled.Count == 0)
            _btnBook.Node.Active = false;
        OnItemSpawned.Raise(item);
    }

    public void CheckEndStep()
    {
        if (++_count == _itemDataList.Count)
            EndStep();
    }

    protected override void OnDestroy() => _btnBook.OnClick.Remove(SpawnItem);
}
