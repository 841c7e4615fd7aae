namespace Kivora.LevelHomeDecor;

/// <summary>The box of one room of the house.</summary>
public sealed class StepDelivelyBox : BoxBase
{
    public HomeDecor3Step? _homeDecorStep;

    protected override IBoxOwner? Owner => _homeDecorStep;

    public void Init(HomeDecor3Step owner)
    {
        _homeDecorStep = owner;
        InitBox();
    }
}
