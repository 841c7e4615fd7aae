using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlDisplay : IDisplay
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>For texts, layers and textures that wait for reuse. Skia would otherwise hoard 256 MB of them.</summary>
    private const long ScreensInCache = 12;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? functions;
    private readonly GRContext? skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;

    private GlDisplay(SKSizeI size)
    {
        foreach (
            var bits in (SDL_GLAttr[])
                [
                    SDL_GLAttr.SDL_GL_RED_SIZE,
                    SDL_GLAttr.SDL_GL_GREEN_SIZE,
                    SDL_GLAttr.SDL_GL_BLUE_SIZE,
                    SDL_GLAttr.SDL_GL_STENCIL_SIZE,
                ]
        )
            SDL_GL_SetAttribute(bits, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = Sdl.CreateWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        functions = context is null ? null : GRGlInterface.CreateOpenGl(AddressOf);
        skia = functions is null ? null : GRContext.CreateGl(functions);
    }

    public SDL_Window* Window { get; }
    public string Gpu => Ask(GlRenderer);
    public string GraphicsApi => $"OpenGL {Ask(GlVersion)}";

    /// <summary>Null where OpenGL cannot be had, or is too old for Skia.</summary>
    public static GlDisplay? TryOpen(SKSizeI size)
    {
        var display = new GlDisplay(size);
        if (display.skia is not null && display.TryWrap(size))
        {
            display.SetVSync(false);
            return display;
        }
        display.Dispose();
        return null;
    }

    public SKCanvas CanvasOf(SKSizeI pixels)
    {
        if (pixels != target?.Size)
            TryWrap(pixels);
        return canvas ?? throw new InvalidOperationException($"OpenGL has no frame buffer of {pixels}.");
    }

    public void Present()
    {
        skia?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void SetVSync(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        // A texture that is still held somewhere must not reach for the context from the finalizer's thread.
        skia?.AbandonContext(releaseResources: true);
        skia?.Dispose();
        functions?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Window is not null)
            SDL_DestroyWindow(Window);
    }

    // GLX answers with an address for any name at all, and Skia crashes when it calls what it takes for EGL.
    private static nint AddressOf(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string Ask(uint question) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)AddressOf("glGetString"))(question)) ?? "Unknown";

    private bool TryWrap(SKSizeI pixels)
    {
        surface?.Dispose();
        target?.Dispose();
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new(pixels.Width, pixels.Height, sampleCount: 0, stencilBits: 8, frameBuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface?.Canvas;
        skia?.SetResourceCacheLimit(ScreensInCache * 4 * pixels.Width * pixels.Height);
        return canvas is not null;
    }
}
