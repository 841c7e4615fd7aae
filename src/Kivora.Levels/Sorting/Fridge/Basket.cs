namespace Kivora.FridgeSort;

/// <summary>Throws out the shopping, one item at a time.</summary>
public sealed class Basket : Component
{
    /// <summary>The centre of the disc in which the items land.</summary>
    public required Vector2 _spawnPosition;
    public required float _radius;

    /// <summary>What is still inside.</summary>
    public required List<FridgeItem> _items;

    /// <summary>Picks a landing point from a few drawn in the disc. Without it the first one drawn is taken.</summary>
    public Func<IReadOnlyList<Vector2>, Vector2>? _choose;

    public void SpawnRandomItem()
    {
        if (_items.IsEmpty())
            return;
        var item = _items.RandomItem();
        _items.Remove(item);
        if (_items.IsEmpty())
            Node.Collider.SwitchOff();
        item.BasketObject?.Hide();

        item.Launch(Node.Position, Landing());
    }

    /// <summary>A point of the disc where nothing lies yet, when the layout tells which are taken.</summary>
    public Vector2 Landing()
    {
        // Even in the radius and not in the area, so that items gather towards the centre.
        Vector2[] drawn =
        [
            .. Enumerable
                .Range(0, _choose is null ? 1 : 16)
                .Select(_ => _spawnPosition + VectorHelper.RandomDirection2D() * Dice.Range(0, _radius)),
        ];
        return _choose?.Invoke(drawn) ?? drawn[0];
    }
}
