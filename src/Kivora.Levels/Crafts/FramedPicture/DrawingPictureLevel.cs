namespace Brindle.LevelDrawingPicture;

/// <summary>
/// A framed picture is made at a craft table: its steps run strictly in the order of their list, and after the last
/// one the camera closes in a little on the finished frame and the level is won.
/// </summary>
public sealed class DrawingPictureLevel : GameLevel
{
    internal const float CameraSize = 12;
    internal const float WinCameraSize = 11;

    public required Particles _blinkParticle;

    public override void StartLevel()
    {
        base.StartLevel();
        HeartHandler.Instance.ShowHeart(true);
        // The hint cards are composed now, behind the level's first picture, not as the first step ends.
        _ = LevelManager.Instance.CurLevelConfig?.HintIcons;
    }

    public override void EndLevel() =>
        CameraController
            .Instance.Camera.ZoomTo(this, WinCameraSize, 1)
            .Then(() =>
            {
                _blinkParticle.Play();
                base.EndLevel();
                ESound.Reriva_blink.Play();
                LevelManager.Instance.WinLevel(2);
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }
}
