namespace Framework;

public static class RendererExtension
{
    /// <summary>Whether the renderer's bounds meet the view. One without bounds is taken as its node's position.</summary>
    public static bool IsVisibleFromCamera(this Drawable renderer, Camera camera) =>
        camera.View.Overlaps((renderer.LocalBounds ?? default).Transformed(renderer.Node.WorldMatrix));
}
