namespace Kivora.CrabLevel;

/// <summary>Takes a crab apart, from its legs to the last spoonful. The eating wins the level.</summary>
public sealed class CrabLevelController : GameLevel
{
    /// <summary>The colour behind the kitchen.</summary>
    public required Canvas _backgroundCanvas;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetSize(5, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        _backgroundCanvas.WorldCamera = CameraController.Instance.Camera;
        _backgroundCanvas.Node.Show();
    }
}
