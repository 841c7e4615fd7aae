namespace Brindle.LevelWorldSort;

/// <summary>A picture to drag onto its place. It rises a little as it is made, and can be taken once it has risen.</summary>
public sealed class ItemSort : Component
{
    /// <summary>How far from its place a drop still puts it there.</summary>
    public required float _distance;

    public int _targetSortingOrder;

    /// <summary>Played on a right drop.</summary>
    public Particles? _fx;

    public List<Node> _correctPoints = [];

    private ItemDraggable? _itemDraggable;
    private SpriteRenderer? _spriteRenderer;
    private BoxCollider? _collider2D;
    private StepSort? _stepSort;

    /// <summary>Raised after a drop that is not on its place, once the wrong sound has played.</summary>
    public EventList OnMissed { get; } = new();

    /// <summary>Raised once it lies in its place.</summary>
    public EventList OnPlaced { get; } = new();

    public ItemDraggable ItemDraggable => _itemDraggable ??= Node.Require<ItemDraggable>();

    public bool IsPlaced { get; private set; }

    /// <summary>Its place, while it has not been put there.</summary>
    public Node? Place => _correctPoints.Find(point => point.Exists());

    private SpriteRenderer Renderer => _spriteRenderer ??= Node.Sprite;
    private BoxCollider Collider => _collider2D ??= Node.Require<BoxCollider>();

    public ItemSort Setup(Sprite sprite, Node point, StepSort stepSort)
    {
        _stepSort = stepSort;
        return SetSprite(sprite).AddCorrectPoint(point).RandomMove();
    }

    public ItemSort SetSprite(Sprite sprite)
    {
        Renderer.Sprite = sprite;
        Node.Name = sprite.Name;
        ItemDraggable.SetInteractable(false);
        return this;
    }

    public ItemSort AddCorrectPoint(Node point)
    {
        if (!_correctPoints.Contains(point))
            _correctPoints.Add(point);
        return this;
    }

    public ItemSort RandomMove()
    {
        var y = Node.LocalPosition.Y;
        Node.LocalMoveYTo(Dice.Range(y + 0.5f, y + 1.0f), 0.5f).Then(() => ItemDraggable.SetInteractable(true));
        return this;
    }

    public ItemSort SetSortingOrder(int order)
    {
        Renderer.SortingOrder = order;
        ItemDraggable.GlobalOrder = order + 1;
        Collider.Size = Renderer.Sprite!.Size;
        Collider.Offset = Renderer.Sprite.Bounds.Center;
        return this;
    }

    public ItemSort SetTargetSortingOrder(int order)
    {
        _targetSortingOrder = order;
        return this;
    }

    public ItemSort SetLimit(Node topLeft, Node bottomRight)
    {
        ItemDraggable.SetLimit(topLeft, bottomRight);
        return this;
    }

    protected override void OnCreate()
    {
        _ = Collider;
        _ = Renderer;
        ItemDraggable.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnDestroy() => ItemDraggable.OnEndDrag.Remove(OnEndDrag);

    private void OnEndDrag()
    {
        if (Place is not { } point)
            return;
        if (Node.Position.DistanceTo(point.Position) <= _distance)
        {
            ItemDraggable.SetIsRotating(false).SetSortingOrder(false, _targetSortingOrder);
            Node.Position3 = point.Position3;
            _correctPoints.Remove(point);
            ItemDraggable.Disable();
            IsPlaced = true;
            _stepSort?.CheckEndStep();
            ESound.ChargingSort_Correct_Position.Play();
            _fx?.Play();
            OnPlaced.Raise();
            return;
        }
        ESound.ChargingSort_Wrong_Position.Play();
        OnMissed.Raise();
    }
}
