namespace Kivora.FridgeSort;

/// <summary>Throws out the shopping, one item at a time.</summary>
public sealed class Basket : Component
{
    /// <summary>The centre of the disc in which the items land.</summary>
    public required Vector2 _spawnPosition;
    public required float _radius;

    /// <summary>What is still inside.</summary>
    public required List<FridgeItem> _items;

    public void SpawnRandomItem()
    {
        if (_items.IsEmpty())
            return;
        var item = _items.RandomItem();
        _items.Remove(item);
        if (_items.IsEmpty())
            Node.Collider.SwitchOff();
        item.BasketObject?.Hide();

        // Even in the radius and not in the area, so that items gather towards the centre.
        var landing = _spawnPosition + VectorHelper.RandomDirection2D() * Dice.Range(0, _radius);
        item.Launch(Node.Position, landing);
    }
}
