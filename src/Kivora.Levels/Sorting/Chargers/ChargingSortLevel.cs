namespace Brindle.LevelChargingSort;

/// <summary>Chargers, cables and a power strip go in their places. A sparkle, and the level is won.</summary>
public sealed class ChargingSortLevel : GameLevel
{
    internal const float CameraSize = 6;

    /// <summary>The final sparkle. Its node is shown at the end.</summary>
    public required Particles _blingEffect;

    /// <summary>The level's own interface.</summary>
    public required Canvas _canvas;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        _canvas.WorldCamera = CameraController.Instance.Camera;
        _blingEffect.Node.Active = false;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _blingEffect.Node.Active = true;
        _blingEffect.Play();
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(2);
    }
}
