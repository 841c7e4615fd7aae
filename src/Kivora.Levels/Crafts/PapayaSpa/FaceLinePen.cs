namespace Kivora.Level.Papaya;

/// <summary>A brow pencil that draws the brows in.</summary>
public sealed class FaceLinePen : ScratchCardItem
{
    private static readonly int[] Turns = [0];

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.StampMaker_Pencil_Painting;
}
