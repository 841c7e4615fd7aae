using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// A running component that reworks the pictures of its own node. Each is drawn alone on a layer, and the effect
/// draws over that: with <c>DstOut</c> to erase, with <c>SrcATop</c> to colour.
/// </summary>
public interface IPictureEffect
{
    /// <summary>While false, the picture is drawn plainly and the effect costs nothing.</summary>
    bool IsActive { get; }

    /// <summary>While true, the picture is not drawn at all.</summary>
    bool HidesPicture => false;

    /// <param name="bounds">The picture's box in the node's units.</param>
    void DrawOver(DrawContext context, Rect bounds);

    /// <summary>How far beyond the picture's box the effect draws, in world units, as a halo round it does.</summary>
    float Reach => 0;

    /// <summary>
    /// A filter that the picture's layer goes through as it is put down, after every effect drew over it: how an
    /// effect draws round the picture rather than over it. Null for none.
    /// </summary>
    SKImageFilter? LayerFilter => null;

    /// <summary>As <see cref="Drawable.Describe"/>: adds what the effect depends on, or is false if it may change by itself.</summary>
    bool Describe(ref Look look) => false;
}
