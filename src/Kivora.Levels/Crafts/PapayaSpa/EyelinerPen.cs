namespace Kivora.Level.Papaya;

/// <summary>An eyeliner pen that lines the eyes.</summary>
public sealed class EyelinerPen : ScratchCardItem
{
    protected override IReadOnlyList<int> Slots => [1];

    protected override ESound WorkSound => ESound.StampMaker_Pencil_Painting;
}
