using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

public sealed class PouringShaker() : HoldToPour(tiltAngle: 58, ESound.MilkTea_Pour_In_Cup, streamScale: 1)
{
    public required Node _tfShaker;
    public required Node _tfShakerFlow;

    protected override Node Bottle => _tfShaker;
    protected override Node Stream => _tfShakerFlow;

    public void StartPouringShaker() => Tilt();

    public void StopPouringShaker() => TiltBack();

    public void LiquidFlow() => Flow();
}
