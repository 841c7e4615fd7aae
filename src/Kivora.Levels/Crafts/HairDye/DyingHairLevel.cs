namespace Kivora.DyingHair;

/// <summary>
/// Dyes a guest's hair at the salon's dye bar. While the level runs she blinks now and then; after the rinse the level
/// is won.
/// </summary>
public sealed class DyingHairLevel : GameLevel
{
    internal const float CameraSize = 15;

    /// <summary>How long a forward pass of the blink loop lasts: the blink, then the open eyes.</summary>
    internal const float BlinkTime = 0.05f;
    internal const float OpenTime = 2.95f;

    public required SpriteRenderer _spriteRenderer;

    /// <summary>Her eyes open, and shut.</summary>
    public required Sprite _sprite1;
    public required Sprite _sprite2;

    private Tween? _tween;

    public override void StartLevel()
    {
        base.StartLevel();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        LoopSpriteChange();
    }

    /// <summary>Shows the shut eyes for a moment every six seconds, from the start until the level goes.</summary>
    public void LoopSpriteChange()
    {
        _tween?.Kill();
        _tween = NewSequence()
            .Call(() => _spriteRenderer.Sprite = _sprite2)
            .Wait(BlinkTime)
            .Call(() => _spriteRenderer.Sprite = _sprite1)
            .Wait(OpenTime)
            .Forever(LoopKind.Yoyo);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        LevelManager.Instance.WinLevel(3);
    }

    protected override void OnDestroy() => _tween?.Kill();
}
