namespace Framework;

public static class SpriteRendererExtension
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Alpha = alpha;

    /// <summary>Scales the node so that the picture is as wide and as high as the camera's view.</summary>
    public static void FitCamera(this SpriteRenderer renderer, Camera camera)
    {
        if (renderer.Sprite is not null)
            renderer.Node.WorldScale = camera.View.Size / renderer.Size;
    }
}
