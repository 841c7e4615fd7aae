namespace Kivora.DiamondRingLevel;

/// <summary>The setting, stone and all, is fixed on the band.</summary>
public sealed class PutMoldToDiamond : PutToSetting
{
    public required Mold _mold;
    public required Node _goDiamond;

    protected override DragAndDropByCollider Tool => _mold;
    protected override Node Placed => _goDiamond;
}
