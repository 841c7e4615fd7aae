namespace Kivora.StampMaker;

/// <summary>The full tray, lifted to the middle of the screen and shown off as the level is won.</summary>
public sealed class StampMakerWinController : Component
{
    public required Node _parentTransform;
    public required Node _tray;
    public required Particles _fxBlink;

    private Vector2 _baseTrayPosition;
    private Vector3 _baseTrayScale;

    public void ShowWin()
    {
        _parentTransform.Show();
        LevelManager.Instance.WinLevel(2);
        _tray.Position3 = new(_baseTrayPosition, 0);
        _tray.Scale3 = _baseTrayScale;
        _tray.KillTweens();
        _tray.MoveTo(Vector3.Zero, 1);
        _tray
            .ScaleTo((_baseTrayScale * 1.5f).XY, 1)
            .Then(() =>
            {
                ESound.blink.Play();
                _fxBlink.Play();
            });
    }

    protected override void OnCreate()
    {
        _baseTrayPosition = _tray.Position;
        _baseTrayScale = _tray.Scale3;
    }
}
