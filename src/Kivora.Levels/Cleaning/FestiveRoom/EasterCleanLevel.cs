namespace Kivora.EasterCleanLevel;

/// <summary>A spring parlour made ready for the Easter meal. It wins a moment after the table is laid.</summary>
public sealed class EasterCleanLevel : GameLevel
{
    public const float CameraSize = 5;
    public const float WinDelay = 1.5f;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetSize(CameraSize);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        ESound.Win.Play();
        LevelManager.Instance.WinLevel(WinDelay);
    }
}
