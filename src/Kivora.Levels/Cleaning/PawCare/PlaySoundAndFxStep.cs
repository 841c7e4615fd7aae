using Brindle.FootCat;

namespace Brindle.HandBag;

/// <summary>An area that loops its sound while its tool moves inside it, and lets the epilator's fuzz fly with it.</summary>
public sealed class PlaySoundAndFxStep : PlaySoundAndEffect
{
    public Item2? _item2;

    protected override void StartEffect() => _item2?._fxHairCat.Play();

    protected override void StopEffect() => _item2?._fxHairCat.Stop();
}
