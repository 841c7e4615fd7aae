namespace Kivora.Level.Papaya;

/// <summary>An eyeliner pen that lines the eyes.</summary>
public sealed class EyelinerPen : ScratchCardItem
{
    private static readonly int[] Turns = [1];

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.StampMaker_Pencil_Painting;
}
