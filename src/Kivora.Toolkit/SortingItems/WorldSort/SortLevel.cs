namespace Brindle.LevelWorldSort;

/// <summary>
/// The root of a sorting level whose camera is fixed: it centres the camera at a size of 6, and at the end shows a
/// sparkle and wins after 2 s.
/// </summary>
public abstract class SortLevel : GameLevel
{
    public const float CameraSize = 6;

    /// <summary>The final sparkle. Its node is shown at the end.</summary>
    public required Particles _blingEffect;

    /// <summary>The level's own interface, which is drawn by the level's camera.</summary>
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
