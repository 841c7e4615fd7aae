using SDL;
using SkiaSharp;

namespace Kivora.Desktop;

/// <summary>A native window and one way of getting pictures into it.</summary>
internal unsafe interface IDisplay : IDisposable
{
    SDL_Window* Window { get; }
    string Gpu { get; }
    string GraphicsApi { get; }

    /// <summary>The canvas for the next picture, which is the same one for as long as the size is.</summary>
    SKCanvas CanvasOf(SKSizeI pixels);

    void Present();

    void SetVSync(bool isOn);
}
