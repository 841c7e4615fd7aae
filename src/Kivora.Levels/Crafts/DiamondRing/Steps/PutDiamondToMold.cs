namespace Kivora.DiamondRingLevel;

/// <summary>The stone is pressed into its gold setting.</summary>
public sealed class PutDiamondToMold : PutToSetting
{
    public required Diamond _diamond;
    public required Node _goDiamondDone;

    protected override DragAndDropByCollider Tool => _diamond;
    protected override Node Placed => _goDiamondDone;
}
