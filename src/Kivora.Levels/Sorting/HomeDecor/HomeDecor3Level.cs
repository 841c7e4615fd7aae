namespace Kivora.LevelHomeDecor;

/// <summary>A house whose rooms are decorated one after another, the camera going from room to room.</summary>
public sealed class HomeDecor3Level : GameLevel
{
    public override void EndLevel()
    {
        base.EndLevel();
        LevelManager.Instance.WinLevel(1.5f);
    }
}
