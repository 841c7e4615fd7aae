namespace Kivora.Engine;

/// <summary>Draws a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    private Vector2? size;

    /// <summary>
    /// Another sprite puts its own pivot on the node. To keep it where its sheet draws it, use <see cref="Swap"/>.
    /// </summary>
    public Sprite? Sprite
    {
        get;
        set => (field, Offset) = (value, Vector2.Zero);
    }

    /// <summary>How far <see cref="Swap"/> has put the sprite's pivot from the node.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>
    /// Its alpha multiplies that of every picture under its node, so that a group fades as one. Off for a picture that
    /// fades on its own while what hangs under it stays.
    /// </summary>
    public bool FadesChildren { get; set; } = true;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>How the sprite fills a <see cref="Size"/> that is not its own.</summary>
    public SpriteFill Fill { get; set; } = SpriteFill.Sliced;

    /// <summary>The drawn size in the node's units, at first the sprite's own. It grows away from the pivot.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The upright world box around the picture. It is also valid while that is hidden or inactive.</summary>
    public Rect Bounds => Unplaced.Transformed(Placement * Node.WorldMatrix);

    public override Rect? LocalBounds => Unplaced.Transformed(Placement);

    /// <summary>
    /// Whether the solid part of the picture (its outline, see <see cref="Sprite.Outline"/>) is drawn at a world point:
    /// shown, not wholly faded, and not a point of its see-through margin.
    /// </summary>
    public bool Covers(Vector2 worldPoint)
    {
        if (Sprite is not { } sprite || !IsRunning || DrawnAlpha <= 0 || !Bounds.Contains(worldPoint))
            return false;
        if (!Matrix3x2.Invert(Placement * Node.WorldMatrix, out var toLocal))
            return false;
        var local = Vector2.Transform(worldPoint, toLocal);
        if (size is { } drawn && drawn.X != 0 && drawn.Y != 0)
            local *= sprite.Bounds.Size / drawn;
        return Geometry.Encloses(sprite.Outline as Vector2[] ?? [.. sprite.Outline], local);
    }

    internal bool IsResized => size is not null;

    private Matrix3x2 Placement =>
        Matrix3x2.CreateTranslation(Offset) * Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Unplaced
    {
        get
        {
            if (Sprite is not { Bounds: var bounds })
                return default;
            return size is { } drawn ? bounds.Transformed(Matrix3x2.CreateScale(drawn / bounds.Size)) : bounds;
        }
    }

    protected internal override bool Describe(ref Look look)
    {
        look.Show(Sprite);
        look.Add(Offset);
        look.Add((FlipX ? 1 : 0) | (FlipY ? 2 : 0) | ((int)Fill << 2));
        look.Add(size ?? new Vector2(float.NaN));
        return true;
    }

    /// <summary>What a component passes on to the pictures under its node: 1 unless it is a running sprite that fades them.</summary>
    internal static float AlphaPassedOn(Component component) =>
        component is SpriteRenderer { IsRunning: true, FadesChildren: true } picture
            ? Math.Clamp(picture.Alpha, 0, 1)
            : 1;

    /// <summary>Shows another state of the object, lined up with the present one as their sheet draws the two.</summary>
    public void Swap(Sprite next) => (Sprite, Offset) = (next, Offset + next.Position - (Sprite ?? next).Position);

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is null)
            return;
        if (!Placement.IsIdentity)
            context.Canvas.Concat(Placement.ToSkia());
        if (IsResized)
            context.DrawSprite(Sprite, Unplaced, Color, Fill);
        else if (Node.Get<ScratchSurface>()?.Stencil is { } stencil)
            context.DrawSpriteThrough(stencil, Sprite, Color);
        else
            context.DrawSprite(Sprite, Color);
    }
}
