/*
 * Pours the water by holding, with no lid to take off; the base tilts the bottle, and SugarFlow
 * here starts the water stream.
 */
using Kivora.Pouring;

namespace Kivora.TanghuluLevel;

public sealed class PouringWaterObject() : HoldToPour(tiltAngle: 55, ESound.Tanghulu_Water_Pouring, streamScale: 0.7f)
{
    public required Node _tfWaterBottle;
    public required Node _tfWaterFlow;

    protected override Node Bottle => _tfWaterBottle;
    protected override Node Stream => _tfWaterFlow;

    public void StartPouringWater() => Tilt();

    public void StopPouringWater() => TiltBack();

    public void SugarFlow() => Flow();
}
