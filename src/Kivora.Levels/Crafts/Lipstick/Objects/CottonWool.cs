namespace Kivora.LipstickLevel;

public sealed class CottonWool : DragAndDropByEventTrigger
{
    /// <summary>The dirt that the wool has taken up.</summary>
    public required Image imgDirty;

    public Image ImgDirty => imgDirty;
}
