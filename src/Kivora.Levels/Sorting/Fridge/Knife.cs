namespace Kivora.FridgeSort;

/// <summary>Throws what it has cut to the middle of the screen.</summary>
public sealed class Knife : Component
{
    public void SpawnSpecialItem(FridgeItem item) => item.Launch(Node.Position, Vector2.Zero);
}
