namespace Kivora.LevelHomeDecor;

/// <summary>The box of the one-room level.</summary>
public sealed class DeliveryBox : BoxBase
{
    public HomeDecorLevel? _level;

    protected override IBoxOwner? Owner => _level;

    public void Init(HomeDecorLevel owner)
    {
        _level = owner;
        InitBox();
    }
}
