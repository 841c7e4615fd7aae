namespace Kivora;

/// <summary>Draws a held thing above its neighbours, and puts it back in its layer when it is let go.</summary>
public sealed class RaiseLayerItem : Component
{
    private const int Raise = 50;

    public required SpriteRenderer _spriteItem;

    private int _defaultSorting;

    public void OnBeginDrag() => _spriteItem.SortingOrder = _defaultSorting + Raise;

    public void OnEndDrag()
    {
        _spriteItem.SortingOrder = _defaultSorting;
        Log.Info(" sorting ");
    }

    protected override void OnStart() => _defaultSorting = _spriteItem.SortingOrder;
}
