using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

public sealed class PouringMilk() : LiddedHoldToPour(tiltAngle: 70, ESound.MilkTea_Milk_Pouring, streamScale: 1)
{
    public required Node _tfMilkBottle;
    public required Node _tfMilkFlow;

    protected override Node Bottle => _tfMilkBottle;
    protected override Node Stream => _tfMilkFlow;

    public void StartPouringSugar() => Tilt();

    public void StopPouringSugar() => TiltBack();

    public void MilkFlow() => Flow();
}
