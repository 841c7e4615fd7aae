namespace Brindle.LevelTreasure;

/// <summary>
/// A <see cref="StepDropGold"/> whose board and pieces come in as it starts, in place of the apple's picture. It takes
/// drops only once the last piece has arrived.
/// </summary>
public sealed class StepDropApple : StepDropGold
{
    private const float WoodParkX = 15,
        ItemParkX = 10;

    public required Node _apple;
    public required Node _wood;

    private readonly List<Vector3> _targetPositions = [];
    private Vector3 _woodPosition;

    public override void InitStep()
    {
        base.InitStep();
        _woodPosition = _wood.Position3;
        _wood.Position3 = _woodPosition with { X = WoodParkX };
        _targetPositions.Clear();
        foreach (var item in _items)
        {
            var node = item.Draggable.Node;
            _targetPositions.Add(node.Position3);
            node.Position3 = node.Position3 with { X = ItemParkX };
            item.Draggable.SetCantBack();
        }
    }

    public override void StartStep()
    {
        _apple.Active = false;
        _wood.MoveTo(_woodPosition, 0.5f);
        foreach (var (index, item) in _items.Index())
        {
            item.Draggable.SetCanBack();
            var slide = item.Draggable.Node.MoveTo(_targetPositions[index], 0.5f);
            if (index == _items.Count - 1)
                slide.Then(base.StartStep);
        }
    }
}
