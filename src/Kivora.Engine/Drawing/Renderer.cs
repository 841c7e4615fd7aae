using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Draws the running game, in the window or without one.</summary>
public static class Renderer
{
    internal static FramePainter Painter => Game.Current.Shared<FramePainter>();

    /// <summary>
    /// Draws what the camera sees into a 9:16 part of a canvas, given in device pixels. The game holds textures of a GL
    /// canvas, so it must be disposed before that canvas's context.
    /// </summary>
    /// <param name="refineLater">
    /// For a window: a sprite whose size has changed is stretched from its nearest picture while other cores sharpen it.
    /// Without it, a frame depends on nothing but the scene.
    /// </param>
    public static void Draw(SKCanvas canvas, SKRect viewport, bool refineLater = false)
    {
        if (viewport is { Width: >= 1, Height: >= 1 })
            Painter.Paint(canvas, viewport, refineLater);
    }

    /// <summary>
    /// For a window whose canvas still holds one of the last pictures: draws only where the frame differs from that one,
    /// and gives those areas in the canvas's pixels. There are none if nothing has changed since the last picture, which
    /// then needs no showing.
    /// </summary>
    /// <param name="age">How many pictures ago the canvas was drawn, as the display says; 0 when that is not known.</param>
    public static IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, SKRect viewport, int age) =>
        viewport is { Width: >= 1, Height: >= 1 } ? Painter.DrawChanges(canvas, viewport, age) : [];

    /// <summary>Where set, told which pictures the window draws again, and how much of it each costs.</summary>
    public static RedrawTally? Tally
    {
        get => Painter.Changes.Tally;
        set => Painter.Changes.Tally = value;
    }

    /// <summary>The bytes of the pixels that pictures are kept in: sprites at the sizes shown, and sprites kept as drawn.</summary>
    public static long PictureBytes => Painter.Stock.Cache.Bytes + Painter.KeptBytes;

    /// <summary>Turns sprites into pixels ahead of being shown at a scale. It does nothing in a game that is not drawn.</summary>
    public static void Prepare(IEnumerable<Sprite> sprites, float scale) => Painter.Stock.PrepareScaled(sprites, scale);

    /// <summary>The present frame as a picture of the given width.</summary>
    public static SKImage Snapshot(int width = Screen.Width / 2)
    {
        var info = new SKImageInfo(width, (int)MathF.Round(width / Screen.Aspect));
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, info.Rect);
        return surface.Snapshot();
    }
}
