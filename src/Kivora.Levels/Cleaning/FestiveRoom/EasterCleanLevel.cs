namespace Kivora.EasterCleanLevel;

/// <summary>A spring parlour made ready for the Easter meal. It wins a moment after the table is laid.</summary>
public sealed class EasterCleanLevel : GameLevel
{
    public const float CameraSize = 10;
    public const float WinDelay = 1.5f;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        CameraController.Instance.SetSizeWithTween(CameraSize, 1);
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(WinDelay);
    }
}
