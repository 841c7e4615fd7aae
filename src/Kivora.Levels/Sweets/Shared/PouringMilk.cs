using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

public sealed class PouringMilk() : LiddedHoldToPour(tiltAngle: 70, ESound.MilkTea_Milk_Pouring, streamScale: 1)
{
    private const float CapFlightTime = 0.5f;
    private const float CapFlightHeight = 0.6f;

    public required Node _tfMilkBottle;
    public required Node _tfMilkFlow;

    /// <summary>Where the cap lies once it is off, if the table has a place for it; without one it is put away.</summary>
    public Node? _tfCapRest;

    // The shaker stands right under the spout: the milk runs as soon as the bottle has tipped, on every press alike.
    protected override float TiltTime => 0.3f;
    protected override float GrowTime => 0.2f;
    protected override bool FillsAsStreamStarts => true;

    protected override Node Bottle => _tfMilkBottle;
    protected override Node Stream => _tfMilkFlow;

    public void StartPouringSugar() => Tilt();

    public void StopPouringSugar() => TiltBack();

    public void MilkFlow() => Flow();

    /// <summary>The cap hops off the bottle and comes to rest on the table, where the player sees that it came off.</summary>
    protected override void Opened(Node lid)
    {
        if (_tfCapRest is not { Parent: { } table } rest)
        {
            base.Opened(lid);
            return;
        }
        lid.SetParent(table);
        lid.LocalRotateTo(0, CapFlightTime, Ease.OutQuad);
        lid.JumpTo(rest.Position, CapFlightHeight, 1, CapFlightTime)
            .Then(() =>
            {
                ESound.drop.Play();
                lid.PunchScale(0.12f, 0.25f, vibrato: 4);
            });
    }
}
