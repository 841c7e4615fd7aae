namespace Kivora.LevelCream2;

/// <summary>The timer on the fridge of both ice-cream levels.</summary>
public sealed class Clock : Component
{
    /// <summary>Drawn pointing up.</summary>
    public required Node _hourHand;

    /// <summary>Drawn pointing right, and set to 90 degrees by the layout: from there it makes whole turns.</summary>
    public required Node _minuteHand;

    /// <summary>Seconds per turn of the minute hand.</summary>
    public required float _duration;

    public required int _targetHour;

    public Clock SetActive(bool active)
    {
        Node.Active = active;
        return this;
    }

    public Clock StartClock(Action? onCompleted = null)
    {
        _minuteHand.RotateBy(-270 - _minuteHand.LocalAngle, _duration, Ease.Linear).Loop(_targetHour).Then(onCompleted);
        _hourHand.LocalRotateTo(_targetHour * -30, _duration * _targetHour, Ease.Linear);
        return this;
    }
}
