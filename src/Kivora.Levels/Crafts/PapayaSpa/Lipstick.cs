namespace Kivora.Level.Papaya;

/// <summary>A lipstick that colours the lips.</summary>
public sealed class Lipstick : ScratchCardItem
{
    protected override IReadOnlyList<int> Slots => [1];

    protected override ESound WorkSound => ESound.Painting;
}
