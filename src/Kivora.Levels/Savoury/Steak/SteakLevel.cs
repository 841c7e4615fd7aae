namespace Brindle.LevelSteak;

/// <summary>The steak dinner: garlic on the board first, then the pan, the butter, the steaks and the sides.</summary>
public sealed class SteakLevel : GameLevel
{
    public const float CameraSize = 10;

    /// <summary>Seconds the finished plate shines before the win dialog.</summary>
    public const float WinDelay = 3.5f;

    public required Particles _fxSparkle;

    /// <summary>
    /// Whether the pointer lies inside the renderer's box, on all three axes: a picture set at another depth than the
    /// pointer's (z 0) is never under it. Only the box counts, not the picture's pixels; its edge is inside.
    /// </summary>
    public static bool IsWithinBounds(SpriteRenderer spriteRenderer)
    {
        ArgumentNullException.ThrowIfNull(spriteRenderer);
        var point = GetMouseWorldPosition();
        return spriteRenderer.Bounds.Contains(point.AsVector2()) && spriteRenderer.Node.Position3.Z == point.Z;
    }

    /// <summary>The pointer's world point, on the plane z 0.</summary>
    public static Vector3 GetMouseWorldPosition() => new(Camera.Main.ScreenToWorld(Pointer.Position), 0);

    public override void EndLevel()
    {
        base.EndLevel();
        _fxSparkle.Play();
        // The level used to end on the sparkle alone and never won; it wins once the plate has shone a while.
        LevelManager.Instance.WinLevel(WinDelay);
    }

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        HeartHandler.Instance.ShowHeart(true);
    }
}
