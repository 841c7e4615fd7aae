namespace Kivora.Level.Papaya;

/// <summary>A brow pencil that draws the brows in.</summary>
public sealed class FaceLinePen : ScratchCardItem
{
    protected override IReadOnlyList<int> Slots => [0];

    protected override ESound WorkSound => ESound.StampMaker_Pencil_Painting;
}
