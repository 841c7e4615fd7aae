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

    /// <summary>How many pictures ago the canvas was last drawn, which it still holds; 0 when that is not known.</summary>
    int PictureAge { get; }

    /// <summary>Shows the canvas, or only the parts of it that alone have changed.</summary>
    void Present(IReadOnlyList<SKRectI>? parts);

    void SetVSync(bool isOn);

    /// <summary>Lets go of what the display keeps for reuse but has not used for a while.</summary>
    void ReleaseIdle();

    /// <summary>Copies what the canvas holds, from its top left corner.</summary>
    bool ReadPixels(SKPixmap into);
}
