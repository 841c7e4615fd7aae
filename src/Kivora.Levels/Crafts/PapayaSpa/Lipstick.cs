namespace Kivora.Level.Papaya;

/// <summary>A lipstick that colours the lips.</summary>
public sealed class Lipstick : ScratchCardItem
{
    private static readonly int[] Turns = [1];

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.Painting;
}
