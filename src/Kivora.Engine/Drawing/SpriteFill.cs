namespace Kivora.Engine;

/// <summary>How a sprite fills a rectangle that is not its own size.</summary>
public enum SpriteFill
{
    Stretched,

    /// <summary>The sprite's <see cref="Sprite.Borders"/> keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>Repeated from the bottom left corner.</summary>
    Tiled,
}
