namespace Kivora.Firework;

/// <summary>A rocket is made by hand on a balcony at night, and lit. The level is won as its last step ends.</summary>
public sealed class FireworkLevel : GameLevel
{
    internal const float CameraSize = 10;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        LevelManager.Instance.WinLevel(2.7f);
    }

    /// <summary>A short buzz for a burst in the sky.</summary>
    public void OnVibrate() => VibrationManager.Instance.Vibrate(50);
}
