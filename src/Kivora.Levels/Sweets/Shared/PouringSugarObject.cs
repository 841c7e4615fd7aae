/*
 * Pours the sugar by holding: its public methods pass straight to the lidded base, which tilts the
 * bottle and runs the stream handed over below.
 */
using Kivora.Pouring;

namespace Kivora.TanghuluLevel;

public sealed class PouringSugarObject()
    : LiddedHoldToPour(tiltAngle: 55, ESound.Tanghulu_SugarPouring, streamScale: 0.7f)
{
    public required Node _tfSugarBottle;
    public required Node _tfSugarFlow;

    protected override Node Bottle => _tfSugarBottle;
    protected override Node Stream => _tfSugarFlow;

    public void StartPouringSugar() => Tilt();

    public void StopPouringSugar() => TiltBack();

    public void SugarFlow() => Flow();
}
