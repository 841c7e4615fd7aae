using Kivora.Services;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>The calls into SDL that belong to no one device.</summary>
internal static unsafe class Sdl
{
    /// <exception cref="StartupException">There is no display.</exception>
    public static void Start()
    {
        X11Errors.SetUp();
        SDL_SetAppMetadata(AppInfo.Name, AppInfo.Version, AppInfo.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // A window drawn on the processor is copied straight to the screen, not through a software OpenGL of SDL's own.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        // Without a display SDL settles for a driver that nobody can see, which will do only if it was asked for.
        if (
            !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        )
        {
            SDL_Quit();
            throw new StartupException("there is no display to open a window on.");
        }
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public static SDL_Window* CreateWindow(SKSizeI size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(
            AppInfo.Name,
            size.Width,
            size.Height,
            flags
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );

    /// <summary>A surface that shares the bitmap's pixels.</summary>
    public static SDL_Surface* SurfaceOver(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>Finer than a thread's sleep, which comes in whole milliseconds at best.</summary>
    public static void Sleep(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);

    /// <summary>Leaves the event in the queue.</summary>
    public static void AwaitEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);
}
