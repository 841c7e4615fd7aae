namespace Kivora.DiamondRingLevel;

/// <summary>
/// Strikes with the raised hammer at each downward swing of a finger held down, as one swings a hammer that is still
/// in the hand after setting it by the band; a tap strikes too, elsewhere.
/// </summary>
public sealed class SwingStrikes : Component
{
    /// <summary>How far down the finger swings for a blow.</summary>
    public const float Swing = 0.45f;

    public required Func<bool> ready;
    public required Action strike;

    private float? top;

    protected override void OnUpdate()
    {
        if (!Pointer.IsPressed || !ready())
        {
            top = null;
            return;
        }
        var y = Pointer.WorldPosition.Y;
        top = MathF.Max(top ?? y, y);
        if (top - y < Swing)
            return;
        strike();
        top = y;
    }
}
