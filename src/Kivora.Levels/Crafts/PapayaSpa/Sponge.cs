namespace Kivora.Level.Papaya;

/// <summary>A make-up sponge that dabs a blush onto the cheeks.</summary>
public sealed class Sponge : ScratchCardItem
{
    protected override IReadOnlyList<int> Slots => [2];

    protected override ESound WorkSound => ESound.Painting;
}
