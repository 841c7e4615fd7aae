namespace Kivora.Engine;

/// <summary>A text among the sprites. It needs no frame or canvas, and its style's size is in world units.</summary>
public sealed class WorldText : Label
{
    public WorldText() => Style = new() { Size = 0.4f };

    /// <summary>A box around the node to wrap and shrink in; none sets no limit.</summary>
    public Vector2 Size { get; set; }

    private protected override Rect Box => Rect.Around(Vector2.Zero, Size);
}
