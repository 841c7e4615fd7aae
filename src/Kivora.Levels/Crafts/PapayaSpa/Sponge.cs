namespace Kivora.Level.Papaya;

/// <summary>A make-up sponge that dabs a blush onto the cheeks.</summary>
public sealed class Sponge : ScratchCardItem
{
    private static readonly int[] Turns = [2];

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.Painting;
}
