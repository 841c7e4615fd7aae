namespace Kivora.Engine;

/// <summary>
/// An unseen shape that pictures show inside or outside of, by their <see cref="Drawable.MaskInteraction"/>. In a
/// sorting group it acts on that group only.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>In the world.</summary>
    public Rect Bounds => (Sprite?.Bounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>Set once the mask is given pictures of its own; it then leaves all others alone.</summary>
    internal bool IsPrivate { get; private set; }

    /// <summary>Makes pictures show only inside this mask, whatever other masks and groups there are.</summary>
    public SpriteMask Reveals(params ReadOnlySpan<Drawable> pictures) =>
        Claim(pictures, MaskInteraction.VisibleInsideMask);

    /// <summary>Makes pictures show only outside this mask, whatever other masks and groups there are.</summary>
    public SpriteMask Hides(params ReadOnlySpan<Drawable> pictures) =>
        Claim(pictures, MaskInteraction.VisibleOutsideMask);

    private SpriteMask Claim(ReadOnlySpan<Drawable> pictures, MaskInteraction interaction)
    {
        IsPrivate = true;
        foreach (var picture in pictures)
            (picture.OwnMask, picture.MaskInteraction) = (this, interaction);
        return this;
    }
}
