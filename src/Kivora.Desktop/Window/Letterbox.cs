using SkiaSharp;

namespace Kivora.Desktop;

/// <summary>Where the game's screen lies in a window of so many pixels.</summary>
internal readonly record struct Letterbox(SKSizeI Window)
{
    /// <summary>On whole pixels, so that sprites at rest stay crisp.</summary>
    public SKRect Viewport
    {
        get
        {
            var scale = Math.Min((float)Window.Width / Screen.Width, (float)Window.Height / Screen.Height);
            var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
            return SKRect.Create((Window.Width - (int)size.X) / 2, (Window.Height - (int)size.Y) / 2, size.X, size.Y);
        }
    }

    public bool HasBars => Viewport.Size != Window;

    /// <summary>From the window's pixels, y down, to the game's screen, y up.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        var box = Viewport;
        return new Vector2((pixel.X - box.Left) / box.Width, (box.Bottom - pixel.Y) / box.Height) * Screen.Size;
    }
}
