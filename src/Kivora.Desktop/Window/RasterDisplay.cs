/*
 * Skia draws into a bitmap in memory, and Present blits an SDL surface laid over those pixels to
 * the window's own surface. CanvasOf must come before Present, since it makes the bitmap, surface
 * and canvas, and makes them anew when the size changes. PictureAge then falls to 0, which has the
 * caller draw the whole picture again.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>Draws on the processor and copies each picture into the window.</summary>
internal sealed unsafe class RasterDisplay : IDisplay
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SDL_Surface* picture;

    /// <summary>Kept from picture to picture, so that showing one allocates nothing.</summary>
    private SDL_Rect[] areas = new SDL_Rect[4];

    public RasterDisplay(SKSizeI size)
    {
        Window = Sdl.CreateWindow(size, 0);
        if (Window is null)
            throw new StartupException($"the window cannot be opened: {SDL_GetError()}");
    }

    public SDL_Window* Window { get; }
    public string Gpu => "the processor";
    public string GraphicsApi => "Raster";

    /// <summary>Its bitmap keeps the last picture, as long as it keeps its size.</summary>
    public int PictureAge { get; private set; }

    public SKCanvas CanvasOf(SKSizeI size)
    {
        if (canvas is not null && picture->w == size.Width && picture->h == size.Height)
            return canvas;

        PictureAge = 0;
        ReleasePicture();
        pixels = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        // On a little-endian machine both formats put blue, green and red in the same bytes, and
        // the X has the blit ignore alpha.
        picture = Sdl.SurfaceOver(pixels, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        return canvas = new(pixels);
    }

    public void Present(IReadOnlyList<SKRectI>? parts)
    {
        // Null counts as one part, the whole picture.
        var count = parts?.Count ?? 1;
        // The array only grows: 6 parts and then 2 leave four old entries at its end, so the loops
        // and the update go by count.
        if (areas.Length < count)
            areas = new SDL_Rect[count];
        for (var i = 0; i < count; i++)
        {
            var part = parts?[i] ?? SKRectI.Create(picture->w, picture->h);
            areas[i] = new()
            {
                x = part.Left,
                y = part.Top,
                w = part.Width,
                h = part.Height,
            };
        }
        // Asked for with each picture, because SDL invalidates the window surface on a resize.
        var window = SDL_GetWindowSurface(Window);
        for (var i = 0; i < count; i++)
        {
            var shown = areas[i];
            SDL_BlitSurface(picture, &shown, window, &shown);
        }
        fixed (SDL_Rect* first = areas)
            SDL_UpdateWindowSurfaceRects(Window, first, count);
        PictureAge = 1;
    }

    public bool ReadPixels(SKPixmap into) => pixels?.PeekPixels().ReadPixels(into) == true;

    public void SetVSync(bool isOn) => SDL_SetWindowSurfaceVSync(Window, isOn ? 1 : 0);

    /// <summary>It keeps nothing but the picture itself.</summary>
    public void ReleaseIdle() { }

    public void Dispose()
    {
        ReleasePicture();
        SDL_DestroyWindow(Window);
    }

    private void ReleasePicture()
    {
        // The surface goes before the bitmap whose memory it reads.
        SDL_DestroySurface(picture);
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
