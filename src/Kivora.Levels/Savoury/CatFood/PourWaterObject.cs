using Kivora.Pouring;

namespace Kivora.FoodCatLevel;

/// <summary>The water jug by the bowl: it tilts and pours while it is held, its water running to the spout.</summary>
public sealed class PourWaterObject() : HoldToPour(tiltAngle: 55, ESound.Tanghulu_Water_Pouring, streamScale: 0.7f)
{
    public required Node _tfWaterBottle;
    public required Node _tfWaterFlow;

    /// <summary>The water as it stands in the upright jug.</summary>
    public required Node _goNormal;

    /// <summary>The water as it runs to the spout of the tilted jug.</summary>
    public required Node _goPouring;

    protected override Node Bottle => _tfWaterBottle;
    protected override Node Stream => _tfWaterFlow;

    protected override void Tilted()
    {
        _goPouring.Show();
        _goNormal.Hide();
    }

    protected override void Straightening()
    {
        _goNormal.Show();
        _goPouring.Hide();
    }
}
