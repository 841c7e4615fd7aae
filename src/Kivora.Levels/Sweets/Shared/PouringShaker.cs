using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

public sealed class PouringShaker() : HoldToPour(tiltAngle: 58, ESound.MilkTea_Pour_In_Cup, streamScale: 1)
{
    public required Node _tfShaker;
    public required Node _tfShakerFlow;

    // The cup stands right under the rim: the drink runs as soon as the shaker has tipped, so that a short hold pours.
    protected override float TiltTime => 0.3f;
    protected override float GrowTime => 0.2f;
    protected override bool FillsAsStreamStarts => true;

    protected override Node Bottle => _tfShaker;
    protected override Node Stream => _tfShakerFlow;

    public void StartPouringShaker() => Tilt();

    public void StopPouringShaker() => TiltBack();

    public void LiquidFlow() => Flow();
}
