using Kivora.Pouring;

namespace Kivora.FoodCatLevel;

/// <summary>The milk carton by the bowl: it tilts while it is held, and pours once its cap is off.</summary>
public sealed class PourMilkObject() : LiddedHoldToPour(tiltAngle: 55, ESound.Tanghulu_Water_Pouring, streamScale: 0.7f)
{
    public required Node _tfMilkBottle;
    public required Node _tfMilkFlow;

    protected override Node Bottle => _tfMilkBottle;
    protected override Node Stream => _tfMilkFlow;
}
