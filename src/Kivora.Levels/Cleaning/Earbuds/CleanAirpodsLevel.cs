namespace Brindle.LevelCleanAirpod;

/// <summary>
/// Cleans a pair of earbuds and their case: the case is opened and the buds taken out, the outsides scrubbed, the buds'
/// tips and the case's inside cleaned with small tools, and the buds put back. It runs its steps strictly in order.
/// </summary>
public sealed class CleanAirpodsLevel : GameLevel
{
    internal const float CameraSize = 6;

    public required Canvas _canvas;
    public required SpriteRenderer _bg;
    public required Node _fxBling;
    public required Sprite _normalBg;
    public required Sprite _secondBg;

    public void SetNormalBackground() => _bg.Sprite = _normalBg;

    public void SetSecondBackground() => _bg.Sprite = _secondBg;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        _canvas.WorldCamera = CameraController.Instance.Camera;
        SetNormalBackground();
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _fxBling.Active = true;
        AudioManager.Instance.PlaySound(ESound.blink, delay: 0.2f);
        LevelManager.Instance.WinLevel(1.5f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _fxBling.Active = false;
    }
}
