namespace Brindle.LevelWorldSort;

/// <summary>Pictures come out of a book one at a time and go in their places on a map. A sparkle, and the level is won.</summary>
public sealed class WorldSortLevel : GameLevel
{
    internal const float CameraSize = 6;

    /// <summary>The final sparkle. Its node is shown at the end.</summary>
    public required Particles _blingEffect;

    /// <summary>The level's own interface, which holds the book.</summary>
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
