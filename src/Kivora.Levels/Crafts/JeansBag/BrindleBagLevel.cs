namespace Brindle.LevelBrindleBag;

/// <summary>Turns a pair of dirty jeans into a bag, group of tools by group of tools, and wins once the handle is on.</summary>
public sealed class BrindleBagLevel : GameLevel
{
    internal const float CameraSize = 7;

    public required Canvas _canvas;

    /// <summary>The sparkle over the finished bag, kept hidden until the win.</summary>
    public required Particles _fxBling;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        _canvas.WorldCamera = CameraController.Instance.Camera;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        _fxBling.Node.Show();
        _fxBling.Play();
        LevelManager.Instance.WinLevel(1);
    }
}
