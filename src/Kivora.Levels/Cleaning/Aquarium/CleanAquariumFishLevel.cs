namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// Cleans a fish tank: the fish are netted, the murky water drained, the glass and gravel scrubbed, sprayed and wiped,
/// fresh water pumped in, and the plants, the fish and the bubbles come back. At the end the camera closes in.
/// </summary>
public sealed class CleanAquariumFishLevel : GameLevel
{
    internal const float CameraSize = 12;
    internal const float WinCameraSize = 9;

    public required Particles _blinkParticle;

    public override void StartLevel()
    {
        base.StartLevel();
        HeartHandler.Instance.ShowHeart(true);
    }

    public override void EndLevel() =>
        CameraController
            .Instance.Camera.ZoomTo(this, WinCameraSize, 1)
            .Then(() =>
            {
                _blinkParticle.Play();
                base.EndLevel();
                AudioManager.Instance.PlaySound(ESound.Reriva_blink);
                LevelManager.Instance.WinLevel(1.5f);
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }
}
