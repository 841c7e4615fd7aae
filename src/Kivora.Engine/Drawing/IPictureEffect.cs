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
    /// A halo that the effect lays under the picture, as far as <see cref="Reach"/> round its shape after every effect
    /// drew over it: its tint, and the opacity it is drawn with now. None for none.
    /// </summary>
    (Color Tint, float Opacity)? Halo => null;

    /// <summary>True for an effect that only colours the picture, as a light passing over it, and leaves its shape alone.</summary>
    bool KeepsShape => false;

    /// <summary>As <see cref="Drawable.Describe"/>: adds what the effect depends on, or is false if it may change by itself.</summary>
    bool Describe(ref Look look) => false;

    /// <summary>True for an effect whose changes touch only a part of the picture, as a stroke does.</summary>
    bool TellsChangedPart => false;

    /// <summary>
    /// Where <see cref="TellsChangedPart"/>: the box, in the node's units, of all that may look different since the last
    /// call. Null where that is not known, and then a change of <see cref="Describe"/> counts for the whole picture.
    /// </summary>
    Rect? TakeChangedPart() => null;
}
