namespace Kivora.ChristmasCakeLevel;

/// <summary>A spot on the cake, and the decoration that stands there once one is placed.</summary>
public sealed class DecorationInCake : Component
{
    public required Node _tfModel;

    public void PopingEffect()
    {
        _tfModel.Show();
        _tfModel.ScaleTo(_tfModel.Scale.X * 1.1f, 0.1f).Loop(2, LoopKind.Yoyo);
    }
}
