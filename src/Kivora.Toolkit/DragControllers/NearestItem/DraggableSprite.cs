namespace Kivora.Sandor;

/// <summary>An item that is picked by its sprite's bounds, lifted while it is held, and stays where it is dropped.</summary>
public class DraggableSprite : DraggableItem
{
    public const int ADDITION_SORTING_ORDER = 200;

    public required SortingGroup _sortingGroup;
    public required SpriteRenderer _spriteRenderer;

    public bool IsWithinBounds(SpriteRenderer spriteRenderer, Vector2 offset = default) =>
        spriteRenderer.Bounds.Contains(GetMouseWorldPosition() - offset);

    public override bool IsDraggable() => _canDrag && IsWithinBounds(_spriteRenderer);

    public override void OnStartDrag() => _sortingGroup.SortingOrder += ADDITION_SORTING_ORDER;

    public override void OnDrag(Vector2 point) => Node.Position3 = new(point + _dragOffset, 0);

    public override void OnDrop() => _sortingGroup.SortingOrder -= ADDITION_SORTING_ORDER;
}
