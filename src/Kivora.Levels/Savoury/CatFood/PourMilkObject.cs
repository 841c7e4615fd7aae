using Kivora.Pouring;

namespace Kivora.FoodCatLevel;

/// <summary>The milk carton by the bowl: it tilts while it is held, and pours once its cap is off.</summary>
public sealed class PourMilkObject() : LiddedHoldToPour(tiltAngle: 55, ESound.Tanghulu_Water_Pouring, streamScale: 0.7f)
{
    private const float TwistTurn = -200;
    private const float FlightTime = 0.45f;
    private const float FlightHeight = 0.6f;

    public required Node _tfMilkBottle;
    public required Node _tfMilkFlow;

    /// <summary>The cap as it lies on the rug once it is off.</summary>
    public required Node _goCapOff;

    /// <summary>Opens the cap: a press anywhere on the closed carton asks for that, not for a tilt.</summary>
    public Action? OnPressClosed { get; set; }

    protected override Node Bottle => _tfMilkBottle;
    protected override Node Stream => _tfMilkFlow;

    public override void OnPointerDown()
    {
        if (CanDrag && CanTilt && !CanPour && OnPressClosed is { } open)
        {
            open();
            return;
        }
        base.OnPointerDown();
    }

    /// <summary>The cap twists as it comes off.</summary>
    protected override void Opening(Node lid, float duration) => lid.LocalRotateTo(TwistTurn, duration);

    /// <summary>The cap hops off the carton and comes to rest on the rug.</summary>
    protected override void Opened(Node lid)
    {
        var rest = _goCapOff.Position;
        (_goCapOff.Position, _goCapOff.Angle) = (lid.Position, lid.Angle);
        lid.Hide();
        _goCapOff.Show();
        _goCapOff.RotateTo(0, FlightTime, Ease.OutQuad);
        _goCapOff
            .JumpTo(rest, FlightHeight, 1, FlightTime)
            .Then(() =>
            {
                ESound.drop.Play();
                _goCapOff.PunchScale(0.12f, 0.25f, vibrato: 4);
            });
    }
}
