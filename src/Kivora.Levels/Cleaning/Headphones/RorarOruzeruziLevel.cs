namespace Brindle.RorarOruzeruzi;

/// <summary>
/// Cleans and mends a pair of headphones: swept, stripped of their old cushions and bands, each ear cup cleaned close
/// up, fitted with new cushions, freshened with slime and paint, and shown off. It runs its steps in list order.
/// </summary>
public sealed class RorarOruzeruziLevel : GameLevel
{
    internal const float StartSize = 6;
    internal const float WorkSize = 7;
    internal const float WinDelay = 0.5f;

    /// <summary>The level's own interface layer, drawn by the main camera.</summary>
    public required Canvas _canvas;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(StartSize, needAdapt: false);
        _canvas.WorldCamera = CameraController.Instance.Camera;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        LevelManager.Instance.WinLevel(WinDelay);
    }
}
