namespace Brindle.LevelVacuumSuction;

/// <summary>
/// A clear bag. It holds one item, whose picture stays inside it, and a picture of itself vacuumed flat round that
/// item on its first child.
/// </summary>
public sealed class Zip : Component
{
    private const float SuctionTime = 1;

    /// <summary>How much of its size the plastic keeps once the air is out: it draws in onto what it holds.</summary>
    private const float Drawn = 0.78f;

    public Particles? fx;

    private Draggable? zipDraggable;
    private SpriteRenderer? zipSpriteRenderer;
    private SpriteRenderer? zipSuctionSpriteRenderer;
    private SpriteRenderer? itemSpriteRenderer;
    private int defaultItemOrder;
    private bool isSuction;
    private bool canOrder = true;

    public Draggable ZipDraggable => zipDraggable ??= Node.Require<Draggable>();

    public bool IsSuction => isSuction;

    /// <summary>The packed item's picture, or null while the bag is empty.</summary>
    public SpriteRenderer? ItemPicture => itemSpriteRenderer;

    public SpriteRenderer Picture => zipSpriteRenderer ?? Node.Sprite;

    public SpriteRenderer SuctionPicture => zipSuctionSpriteRenderer ?? Node.Children[0].Sprite;

    public void SetIsSuction(bool value) => isSuction = value;

    public Zip SetZipSuctionSprite(Sprite sprite)
    {
        SuctionPicture.Sprite = sprite;
        return this;
    }

    public Zip SetItemSpriteRenderer(Draggable itemDraggable)
    {
        itemSpriteRenderer = itemDraggable.Node.Sprite;
        defaultItemOrder = itemSpriteRenderer.SortingOrder;
        return this;
    }

    public Zip SetOrder(bool value)
    {
        canOrder = value;
        return this;
    }

    public Zip SetSortingOrder(int order)
    {
        SuctionPicture.SortingOrder = order;
        return this;
    }

    public Zip SetSortingOrder(int order, int itemOrder)
    {
        SuctionPicture.SortingOrder = order;
        itemSpriteRenderer?.SortingOrder = itemOrder;
        return this;
    }

    public void PlayEffect()
    {
        fx?.Play();
        Feedback.Vibrate(100);
    }

    /// <summary>The air goes: the plastic puffs once, then clings to what it holds, and the flat picture takes over.</summary>
    public void StartSuction()
    {
        var bag = Picture;
        var full = bag.Size;
        bag.FadeTo(0, SuctionTime);
        NewSequence()
            .Append(Tween.Value(bag, () => bag.Size, size => bag.Size = size, full * 1.06f, 0.2f, Ease.OutSine))
            .Append(
                Tween.Value(bag, () => bag.Size, size => bag.Size = size, full * Drawn, SuctionTime - 0.2f, Ease.InQuad)
            );

        var flat = SuctionPicture;
        flat.FadeTo(1, SuctionTime);
        flat.Node.SetScale(1.12f);
        flat.Node.ScaleTo(1, SuctionTime, Ease.InQuad);

        if (itemSpriteRenderer is { } item)
        {
            item.FadeTo(0, SuctionTime);
            item.Node.ScaleYTo(item.Node.Scale.Y * 0.85f, SuctionTime, Ease.InQuad);
        }
    }

    public void OnBeginDragCallback()
    {
        if (itemSpriteRenderer is not { } item)
            return;
        item.SortingOrder = SuctionPicture.SortingOrder = Draggable.GlobalOrder;
        Picture.SortingOrder = Draggable.GlobalOrder + 1;
    }

    public void OnEndDragCallback()
    {
        if (itemSpriteRenderer is not { } item || !canOrder)
            return;
        item.SortingOrder = defaultItemOrder;
        SuctionPicture.SortingOrder = defaultItemOrder + 1;
    }

    protected override void OnCreate()
    {
        zipDraggable = Node.Require<Draggable>();
        zipSpriteRenderer = Node.Sprite;
        zipSuctionSpriteRenderer = Node.Children[0].Sprite;
        zipDraggable.OnBeginDrag.Add(OnBeginDragCallback);
        zipDraggable.OnEndDrag.Add(OnEndDragCallback);
    }

    protected override void OnDestroy()
    {
        if (zipDraggable is null)
            return;
        zipDraggable.OnBeginDrag.Remove(OnBeginDragCallback);
        zipDraggable.OnEndDrag.Remove(OnEndDragCallback);
    }
}
