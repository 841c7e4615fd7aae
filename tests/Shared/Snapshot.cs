/*
 * Renders the present frame at a chosen width and looks up its pixels by world point.
 */
using SkiaSharp;

namespace Kivora.Testing;

/// <summary>The pixels of the present frame, read by world point.</summary>
public sealed class Snapshot
{
    private readonly int width;
    private readonly Rect view = Camera.Main.View;

    public Snapshot(int width = 270)
    {
        using var image = Renderer.Snapshot(width);
        using var bitmap = SKBitmap.FromImage(image);
        (this.width, Pixels) = (width, bitmap.Pixels);
    }

    public SKColor[] Pixels { get; }

    public SKColor this[float x, float y]
    {
        get
        {
            var density = width / view.Width;
            // Rows run downward while world y runs upward, so y is measured from the view's top
            // edge.
            return Pixels[(int)((view.Max.Y - y) * density) * width + (int)((x - view.Min.X) * density)];
        }
    }
}
