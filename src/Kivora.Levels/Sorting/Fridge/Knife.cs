namespace Kivora.FridgeSort;

/// <summary>Throws what it has cut to where the shopping lands, or else to the middle of the screen.</summary>
public sealed class Knife : Component
{
    /// <summary>Where a cut fruit lands. The middle of the screen is the fridge, whose places must stay clear.</summary>
    public Func<Vector2>? _landing;

    public void SpawnSpecialItem(FridgeItem item) => item.Launch(Node.Position, _landing?.Invoke() ?? Vector2.Zero);
}
