/*
 * Draws the "icon" sheet into a square bitmap and hands it to SDL as the window's icon.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kivora.Desktop;

internal static unsafe class WindowIcon
{
    private const int Side = 128;

    public static void Set(SDL_Window* window)
    {
        var icon = Sheet.Load("icon").Composed;
        using var pixels = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            // The sheet's y points up and the bitmap's down, so the negative scale flips it: after
            // the shift below, Bounds.Max.Y lands on row 0.
            canvas.Scale(Side / icon.Size.X, -Side / icon.Size.Y);
            canvas.Translate(-icon.Bounds.Min.X, -icon.Bounds.Max.Y);
            canvas.DrawPicture(icon.Picture);
        }
        var surface = Sdl.SurfaceOver(pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
