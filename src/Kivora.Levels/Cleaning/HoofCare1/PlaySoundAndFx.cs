using Brindle.HandBag;

namespace Brindle.HorseShoe;

/// <summary>An area of the hoof that plays a tool's sound and effect while that tool moves over it.</summary>
public sealed class PlaySoundAndFx : PlaySoundAndEffect
{
    public SprayNozzle? _spray;

    protected override void StartEffect() => _spray?.PlayFxGrinder();

    protected override void StopEffect() => _spray?.StopFxGrinder();
}
