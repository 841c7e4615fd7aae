using SteakLevel = Brindle.LevelSteak.SteakLevel;

namespace Brindle.LevelSheep;

/// <summary>
/// A farm day in two halves: a muddy sheep is washed in the yard, then the farmhouse kitchen slides in and a skewer
/// supper is made and grilled. The steps run in their list order; the move from one half to the other is a step too.
/// </summary>
public sealed class SheepLevel : GameLevel
{
    public const float CameraSize = 10;

    /// <summary>How much wider the camera looks while the sheep is washed.</summary>
    public const float ZoomStep = 2;

    /// <summary>Where the camera rises to at the end, to look at the supper.</summary>
    public const float EndRise = 4;

    /// <summary>Where the camera goes across as it rises, so that the plate and its dip are in the middle of the view.</summary>
    public const float SupperX = -1.5f;

    public const float WinDelay = 1.5f;

    public required Particles _fxSparkle;
    public required SpriteRenderer _oldBg;
    public required SpriteRenderer _bg;

    /// <summary>Takes every press while it is active, so that nothing else is touched.</summary>
    public required Node _imageBlock;

    public static bool IsWithinBounds(SpriteRenderer spriteRenderer) => SteakLevel.IsWithinBounds(spriteRenderer);

    /// <summary>Whether a world point lies in the renderer's box, on all three axes: only the box counts.</summary>
    public static bool IsWithinBounds(SpriteRenderer spriteRenderer, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(spriteRenderer);
        return spriteRenderer.Bounds.Contains(point.AsVector2()) && spriteRenderer.Node.Position3.Z == point.Z;
    }

    public static Vector3 GetMouseWorldPosition() => SteakLevel.GetMouseWorldPosition();

    /// <summary>Cross-fades the background to a picture: the image that shows gives way to the other.</summary>
    public void SetBg(Sprite sprite)
    {
        var (coming, going) = _oldBg.Alpha > 0 ? (_bg, _oldBg) : (_oldBg, _bg);
        coming.Sprite = sprite;
        coming.KillTweens();
        going.KillTweens();
        coming.Node.Show();
        coming.FadeTo(1, 0.5f).Delayed(0.2f);
        // A picture faded out is not drawn at all.
        going.FadeTo(0, 0.5f).Delayed(0.3f).Then(going.Node.Hide);
    }

    public void ZoomOut(float delay, Action? onComplete = null) => ZoomTo(Base + ZoomStep, delay, onComplete);

    public void ZoomIn() => ZoomTo(Base);

    /// <summary>Tweens the camera to a size over a second.</summary>
    private void ZoomTo(float size, float delay = 0, Action? onComplete = null)
    {
        CameraController.Instance.SetSizeWithTween(size, 1, delay, onComplete);
    }

    public void SetActiveBlock(bool isActive) => _imageBlock.Active = isActive;

    /// <summary>The camera rises to the supper and closes in on it, and then the level is won.</summary>
    public override void EndLevel()
    {
        base.EndLevel();
        var camera = CameraController.Instance;
        camera
            .Node.MoveTo(new Vector2(SupperX, EndRise), 1)
            .Then(() =>
                ZoomTo(
                    Base - ZoomStep,
                    onComplete: () =>
                    {
                        _fxSparkle.Play();
                        AudioManager.Instance.PlaySound(ESound.Reriva_blink, 1);
                        LevelManager.Instance.WinLevel(WinDelay);
                    }
                )
            );
    }

    /// <summary>The size the level was drawn for, which the camera keeps unless it is zoomed.</summary>
    private static float Base => CameraSize;

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        HeartHandler.Instance.ShowHeart(true);
    }

    protected override void OnDestroy() => CameraController.Instance.SetPosition(0, 0);
}
