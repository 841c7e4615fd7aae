namespace Kivora.FoodCatLevel;

/// <summary>Food in a bowl, which plumps up each time it appears.</summary>
public sealed class Food : Component
{
    private const float Swell = 1.1f;
    private const float SwellTime = 0.1f;

    protected override void OnEnable() => Node.ScaleTo(Node.Scale.X * Swell, SwellTime).Loop(2, LoopKind.Yoyo);
}
