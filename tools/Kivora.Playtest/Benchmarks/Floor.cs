/*
 * Paints the crowd with plain canvas calls, as a yardstick for the engine's frame times. `Paint`
 * has `Rasterise` turn a sprite into an image when it first meets it, and later frames reuse that
 * image. `Dispose` frees the images.
 */
using SkiaSharp;

namespace Kivora.Playtest;

/// <summary>Draws the <see cref="Crowd"/> without the engine: the least that a busy frame costs on this machine.</summary>
internal sealed class Floor : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly (Sprite Sprite, Vector2 Position, float Angle)[] members = [.. Crowd.Members()];
    private readonly Dictionary<Sprite, SKImage> images = [];

    public void Paint(SKCanvas canvas, SKRect viewport)
    {
        var density = viewport.Height / (2 * Camera.DefaultSize);
        canvas.Clear(SKColors.White);
        foreach (var (sprite, position, angle) in members)
        {
            // An image keeps the density and graphics context of its first paint, so later paints
            // must come with the same ones.
            if (!images.TryGetValue(sprite, out var image))
                images[sprite] = image = Rasterise(sprite, density, canvas.Context as GRContext);
            canvas.Save();
            canvas.Translate(viewport.MidX + position.X * density, viewport.MidY - position.Y * density);
            canvas.RotateDegrees(-angle);
            canvas.DrawImage(image, sprite.Bounds.Min.X * density, -sprite.Bounds.Max.Y * density, Smooth);
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
    }

    private static SKImage Rasterise(Sprite sprite, float density, GRContext? gpu)
    {
        // The spare pixel keeps the cut to whole pixels from clipping the sprite: 40.6 becomes
        // 41.6, then 41.
        var size = sprite.Size * density + Vector2.One;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Scale(density, -density);
        surface.Canvas.Translate(-sprite.Bounds.Min.X, -sprite.Bounds.Max.Y);
        surface.Canvas.DrawPicture(sprite.Picture);
        if (gpu is null)
            return surface.Snapshot();
        using var pixels = surface.Snapshot();
        return pixels.ToTextureImage(gpu);
    }
}
