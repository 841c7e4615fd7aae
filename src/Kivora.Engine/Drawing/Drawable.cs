namespace Kivora.Engine;

/// <summary>A component that is drawn while it is running.</summary>
public abstract class Drawable : Sortable
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// The alpha it is drawn with: its own, times the fades of the canvas groups over it and, unless it gives off
    /// particles, the alphas of the sprites above it that fade what they carry.
    /// </summary>
    public float DrawnAlpha
    {
        get
        {
            var alpha = Math.Clamp(Alpha, 0, 1);
            for (var node = Node; node is not null; node = node.Parent)
                foreach (var component in node.Components)
                {
                    if (component is IBranchEffect effect && component.IsRunning)
                        alpha *= Math.Clamp(effect.Alpha, 0, 1);
                    else if (node != Node && this is not Particles)
                        alpha *= SpriteRenderer.AlphaPassedOn(component);
                }
            return alpha;
        }
    }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The box around what it draws, in the node's units. With one, it costs nothing while off screen.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>
    /// In world units, the box that this frame's drawing stays within; none where it may reach anywhere. Unlike
    /// <see cref="LocalBounds"/> it spares nothing from being drawn, and only tells a window what to draw again.
    /// </summary>
    protected internal virtual Rect? DrawnArea => LocalBounds?.Transformed(Node.WorldMatrix);

    /// <summary>The one mask that it heeds, if a mask has claimed it.</summary>
    internal SpriteMask? OwnMask { get; set; }

    /// <summary>The canvas is restored afterwards.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>
    /// Adds all that <see cref="Draw"/> depends on besides the node's pose, the tint and the groups above. False for a
    /// picture that may change by itself, which is then drawn again in every picture of the window.
    /// </summary>
    protected internal virtual bool Describe(ref Look look) => false;
}
