using Brindle.HandBag;

namespace Brindle.FootCat;

/// <summary>The paw's area: it loops the running step's sound while its tool moves over it, and the epilator's fuzz flies.</summary>
public sealed class PlaySoundAndFx1 : PlaySoundAndEffect
{
    public Item2? _spray;

    protected override void StartEffect() => _spray?.PlayFx();

    protected override void StopEffect() => _spray?.StopFx();
}
