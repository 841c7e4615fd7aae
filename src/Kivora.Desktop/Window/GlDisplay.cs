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
    private const int GlxBackBufferAge = 0x20F4;

    /// <summary>The names that the usual software drivers give as their renderer.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "lavapipe"];

    /// <summary>For texts, layers and textures that wait for reuse. Skia would otherwise hoard 256 MB of them.</summary>
    private const long ScreensInCache = 12;

    /// <summary>
    /// What has not been drawn with for so long goes from that cache, so that it holds what the present screen uses
    /// rather than what every level before it did.
    /// </summary>
    private const long IdleMilliseconds = 5000;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? functions;
    private readonly GRContext? skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;

    // Under GLX the back buffer can be shown in parts without a swap, so that it keeps the last picture; or else GLX
    // may say how old it is. Elsewhere every picture is drawn whole.
    private readonly delegate* unmanaged<nint> currentDisplay;
    private readonly delegate* unmanaged<nint> currentDrawable;
    private readonly delegate* unmanaged<nint, nint, int, uint*, void> queryDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copyPart;
    private bool isKept;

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
        if (skia is null || SDL_GetCurrentVideoDriver() is not "x11")
            return;
        currentDisplay = (delegate* unmanaged<nint>)AddressOf("glXGetCurrentDisplay");
        currentDrawable = (delegate* unmanaged<nint>)AddressOf("glXGetCurrentDrawable");
        if (HasGlx("GLX_MESA_copy_sub_buffer"))
            copyPart = (delegate* unmanaged<nint, nint, int, int, int, int, void>)AddressOf("glXCopySubBufferMESA");
        else if (HasGlx("GLX_EXT_buffer_age"))
            queryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)AddressOf("glXQueryDrawable");
    }

    public SDL_Window* Window { get; }
    public string Gpu => Ask(GlRenderer);
    public string GraphicsApi => $"OpenGL {Ask(GlVersion)}";

    public int PictureAge
    {
        get
        {
            if (copyPart is not null)
                return isKept ? 1 : 0;
            var display = queryDrawable is null ? 0 : currentDisplay();
            if (display == 0)
                return 0;
            uint age = 0;
            queryDrawable(display, currentDrawable(), GlxBackBufferAge, &age);
            return (int)Math.Min(age, int.MaxValue);
        }
    }

    /// <summary>
    /// Null where OpenGL cannot be had, is too old for Skia, or is drawn by the processor: Skia's own raster drawing
    /// is then several times cheaper than shading through a software driver, and leaves out the driver's compiler and
    /// its copies of every picture.
    /// </summary>
    public static GlDisplay? TryOpenOnGraphicsCard(SKSizeI size)
    {
        // Without a device to draw on, OpenGL can only be software, and asking it would load its compiler for nothing.
        if (OperatingSystem.IsLinux() && !HasGraphicsDevice("/dev"))
            return null;
        var display = TryOpen(size);
        if (display is null || !IsSoftware(display.Gpu))
            return display;
        display.Dispose();
        return null;
    }

    /// <summary>Whether a Linux device folder has a graphics card's node: a render or card node, or a proprietary driver's.</summary>
    public static bool HasGraphicsDevice(string devices)
    {
        var cards = Path.Combine(devices, "dri");
        return (Directory.Exists(cards) && Directory.EnumerateFileSystemEntries(cards).Any())
            || File.Exists(Path.Combine(devices, "nvidia0"));
    }

    /// <summary>Whether an OpenGL renderer, as the driver names it, rasterises on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null where OpenGL cannot be had, or is too old for Skia.</summary>
    private static GlDisplay? TryOpen(SKSizeI size)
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

    public void Present(IReadOnlyList<SKRectI>? parts)
    {
        skia?.Flush();
        if (copyPart is null || target is null)
        {
            SDL_GL_SwapWindow(Window);
            return;
        }
        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (parts is null)
            copyPart(display, drawable, 0, 0, target.Width, target.Height);
        else
        {
            // GLX counts rows from the bottom. An index spares the enumerator that a list behind an interface allocates.
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                copyPart(display, drawable, part.Left, target.Height - part.Bottom, part.Width, part.Height);
            }
        }
        isKept = true;
    }

    public bool ReadPixels(SKPixmap into) =>
        surface?.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0) == true;

    public void SetVSync(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    public void ReleaseIdle() => skia?.PurgeUnusedResources(IdleMilliseconds);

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

    private static bool HasGlx(string extension)
    {
        var display = ((delegate* unmanaged<nint>)AddressOf("glXGetCurrentDisplay"))();
        if (display == 0)
            return false;
        var all = ((delegate* unmanaged<nint, int, nint>)AddressOf("glXQueryExtensionsString"))(display, 0);
        return Marshal.PtrToStringUTF8(all)?.Split(' ').Contains(extension) == true;
    }

    private static string Ask(uint question) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)AddressOf("glGetString"))(question)) ?? "Unknown";

    private bool TryWrap(SKSizeI pixels)
    {
        isKept = false;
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
