using System.Runtime.InteropServices;
using Kivora.Services;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>The native window: it shows the game's screen letterboxed, and turns its events into the game's input.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Leaves room for the title bar.</summary>
    private const float ShareOfDisplay = 0.92f;
    private const float PlainDpi = 96;

    private static readonly SKColor BarColor = new(0x3b, 0x2a, 0x36);

    private readonly IDisplay display;

    /// <summary>Set when the window no longer shows the game's last picture.</summary>
    private bool isStale = true;

    private bool hadInput;
    private bool isHeld;

    /// <summary>The window stays hidden until <see cref="Show"/>.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(SKSizeI? size)
    {
        Sdl.Start();
        var wanted = size ?? TallestSize();
        display = (IDisplay?)GlDisplay.TryOpenOnGraphicsCard(wanted) ?? new RasterDisplay(wanted);
        SDL_SetWindowMinimumSize(Handle, LeastSize.Width, LeastSize.Height);
        WindowIcon.Set(Handle);
        var properties = SDL_GetWindowProperties(Handle);
        X11Errors.Watch(
            SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
            SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0)
        );
    }

    /// <summary>Whether the window was destroyed from outside, or its display has gone: the game then closes.</summary>
    public bool IsLost => X11Errors.IsWindowLost;

    public static SKSizeI LeastSize => new(135, 240);

    /// <summary>How many pictures have been shown.</summary>
    public long Pictures { get; private set; }

    /// <summary>How many of the window's pixels have been drawn, in the areas that changed or whole.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The share of the window that the last call of <see cref="DrawGame"/> changed: 0 when it showed nothing.</summary>
    public double LastChange { get; private set; }

    /// <summary>Whether the player moved, pressed or typed since the last call, or holds the pointer down.</summary>
    public bool TakeTouched()
    {
        var touched = hadInput || isHeld;
        hadInput = false;
        return touched;
    }

    /// <summary>Whether presenting waits for the display, where the driver can.</summary>
    public bool VSync
    {
        get;
        set
        {
            if (value != field)
                display.SetVSync(field = value);
        }
    }

    /// <summary>Where the game's screen lies on the canvas.</summary>
    public SKRect Viewport => Box.Viewport;

    private SDL_Window* Handle => display.Window;

    private Letterbox Box
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(new(Math.Max(1, width), Math.Max(1, height)));
        }
    }

    public void Show() => SDL_ShowWindow(Handle);

    public DeviceFacts Describe(DeviceFacts computer) =>
        computer with
        {
            Gpu = display.Gpu,
            GraphicsApi = display.GraphicsApi,
            Dpi = PlainDpi * SDL_GetWindowDisplayScale(Handle),
        };

    public void Pump(Game game)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next, game);
    }

    /// <summary>Shows the running game's present frame, unless the window shows it already.</summary>
    public void DrawGame()
    {
        var box = Box;
        var canvas = display.CanvasOf(box.Window);
        var age = isStale ? 0 : display.PictureAge;
        if (age == 0 && box.HasBars)
            canvas.Clear(BarColor);
        var drawn = Renderer.DrawChanges(canvas, box.Viewport, age);
        LastChange = age == 0 ? 1 : ShareOf(drawn, box.Window);
        if (drawn.Count == 0)
            return;
        isStale = false;
        display.Present(age == 0 ? null : drawn);
        Pictures++;
        PixelsDrawn += age == 0 ? (long)box.Window.Width * box.Window.Height : PixelsOf(drawn);
    }

    /// <summary>
    /// Draws the present frame whole over the picture that the window shows, and counts the pixels that this changes:
    /// none, if drawing only what changed has kept the picture true.
    /// </summary>
    public int RedrawWhole()
    {
        // At rest the window may show a frame or so behind the game: catch up the usual way first.
        DrawGame();
        var size = Box.Window;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKBitmap shown = new(info),
            whole = new(info);
        display.CanvasOf(size);
        if (!display.ReadPixels(shown.PeekPixels()))
            throw new InvalidOperationException("The window's pixels cannot be read.");
        isStale = true;
        DrawGame();
        display.ReadPixels(whole.PeekPixels());

        var before = MemoryMarshal.Cast<byte, uint>(shown.GetPixelSpan());
        var after = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
        var differ = 0;
        for (var i = 0; i < before.Length; i++)
            differ += before[i] == after[i] ? 0 : 1;
        return differ;
    }

    /// <summary>Lets go of the textures and layers that the display keeps for reuse but has not used lately.</summary>
    public void ReleaseIdle() => display.ReleaseIdle();

    /// <summary>Shows whatever is painted into the viewport.</summary>
    public void Draw(Action<SKCanvas, SKRect> paint)
    {
        isStale = true;
        var box = Box;
        var canvas = display.CanvasOf(box.Window);
        if (box.HasBars)
            canvas.Clear(BarColor);
        paint(canvas, box.Viewport);
        display.Present(null);
        Pictures++;
    }

    public void Dispose()
    {
        display.Dispose();
        SDL_Quit();
    }

    private static SKSizeI TallestSize()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return new(Screen.Width / 2, Screen.Height / 2);

        // Whole multiples of 9 by 16 leave no sliver of a bar.
        var unit = Math.Min((int)(room.h * ShareOfDisplay) / 16, room.w / 9);
        return new(9 * unit, 16 * unit);
    }

    private static double ShareOf(IReadOnlyList<SKRectI> areas, SKSizeI window) =>
        (double)PixelsOf(areas) / Math.Max(1L, (long)window.Width * window.Height);

    private static long PixelsOf(IReadOnlyList<SKRectI> areas)
    {
        long pixels = 0;
        for (var i = 0; i < areas.Count; i++)
            pixels += (long)areas[i].Width * areas[i].Height;
        return pixels;
    }

    // A finger arrives here as the mouse's left button.
    private void Deliver(in SDL_Event e, Game game)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            or SDL_EventType.SDL_EVENT_MOUSE_MOTION
            or SDL_EventType.SDL_EVENT_MOUSE_WHEEL
            or SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP:
                hadInput = true;
                break;
        }
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isHeld = true;
                game.Input.Press(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                game.Input.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isHeld = false;
                game.Input.Move(ToScreen(e.button.x, e.button.y));
                game.Input.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                game.Input.Scroll(e.wheel.y, ToScreen(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when e.key.scancode == SDL_Scancode.SDL_SCANCODE_SPACE:
                game.Input.ShakeKey = e.key.down;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                game.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                isStale = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                game.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                game.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                game.RequestQuit();
                break;
        }
    }

    private Vector2 ToScreen(float x, float y) => Box.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));
}
