namespace Kivora.LevelCream2;

/// <summary>Stretches a backdrop so that it covers exactly what the main camera sees.</summary>
public sealed class ScreenFit : Component
{
    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;

    public void FitBackground()
    {
        if (Camera.Main is not { } camera || _spriteRenderer.Sprite is not { Size: var size } || size.X <= 0)
            return;
        var height = 2 * camera.Size;
        var width = height * Screen.Size.X / Screen.Size.Y;
        Node.Scale = new(width / size.X, height / size.Y);
    }

    protected override void OnCreate() => FitBackground();
}
