using SkiaSharp;

namespace Kivora.Engine;

/// <summary>What a drawable draws with. The canvas is set to its node's local units, y up.</summary>
public sealed partial class DrawContext
{
    public required SKCanvas Canvas { get; set; }

    /// <summary>The opacity that the groups above the node leave it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Device pixels per local unit.</summary>
    public float PixelsPerUnit { get; set; }
}
