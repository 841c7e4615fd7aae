namespace Kivora.Look;

/// <summary>
/// A button that looks like a sliding switch. It keeps no state: its owner activates <see cref="OnIndicator"/>, and
/// the knob follows.
/// </summary>
public sealed class SwitchButton : Button
{
    private const float Travel = 46;
    private const float Rate = 0.35f;

    public required Node OnIndicator { get; init; }
    public required Node Knob { get; init; }

    private Vector2 Rest => new(OnIndicator.Active ? Travel : -Travel, 0);

    protected override void OnStart() => Knob.LocalPosition = Rest;

    protected override void OnLateUpdate() =>
        Knob.LocalPosition = Knob.LocalPosition.MovedTowards(Rest, 1 + Knob.LocalPosition.DistanceTo(Rest) * Rate);
}
