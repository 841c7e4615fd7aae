namespace Kivora.FoodCatLevel;

/// <summary>A level of milk or water in a bowl, which spreads out from nothing each time it appears.</summary>
public sealed class Liquid : Component
{
    public float _scaleTime = 0.4f;

    private float _initScale;

    protected override void OnCreate() => _initScale = Node.Scale.X;

    protected override void OnEnable()
    {
        Node.SetScale(0);
        Node.ScaleTo(_initScale, _scaleTime);
    }
}
