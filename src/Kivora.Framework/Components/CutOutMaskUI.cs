namespace Framework;

/// <summary>An image in which a mask cuts a hole, where it would otherwise show only that much of it.</summary>
public sealed class CutOutMaskUI : Image
{
    public CutOutMaskUI() => MaskInteraction = MaskInteraction.VisibleOutsideMask;
}
