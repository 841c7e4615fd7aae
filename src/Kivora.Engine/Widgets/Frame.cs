namespace Kivora.Engine;

/// <summary>
/// The rectangle of an interface node, with its pivot at the node's position. It follows its anchor when the parent's
/// frame is resized; a parent without a frame counts as a rectangle of the screen's size.
/// </summary>
public sealed class Frame : Component
{
    private static readonly Rect ScreenRectangle = Rect.Around(Vector2.Zero, Screen.Size);

    private Anchor anchor;
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta;

    internal Frame(Anchor anchor = default) => this.anchor = anchor;

    /// <summary>Changing it leaves the rectangle where it is.</summary>
    public Anchor Anchor
    {
        get => anchor;
        set
        {
            sizeDelta = Size - ParentRect.Size * (value.Max - value.Min);
            anchor = value;
        }
    }

    /// <summary>A share of the size from the bottom left. Changing it leaves the rectangle where it is.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            Node.LocalPosition += (value - pivot) * Size * Node.Scale;
            Reshape(value, sizeDelta);
        }
    }

    /// <summary>The size beyond what the anchor spans, which for a point anchor is all of it.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Reshape(pivot, value);
    }

    public Vector2 Size
    {
        get => SizeIn(ParentRect);
        set => SizeDelta = value - ParentRect.Size * (anchor.Max - anchor.Min);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition - OriginIn(ParentRect);
        set => Node.LocalPosition = OriginIn(ParentRect) + value;
    }

    /// <summary>From the anchor's lower left corner to the rectangle's. Setting it leaves the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the anchor's upper right corner to the rectangle's. Setting it leaves the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the node's own units.</summary>
    public Rect Rect => RectIn(ParentRect);

    public Rect WorldRect => Rect.Transformed(Node.WorldMatrix);

    /// <summary>In screen pixels from the bottom left.</summary>
    public Rect ScreenRect => new(Camera.Main.WorldToScreen(WorldRect.Min), Camera.Main.WorldToScreen(WorldRect.Max));

    /// <summary>Where its sheet draws this frame, so that children from the same sheet land where they are drawn.</summary>
    internal Vector2 SheetPosition { get; set; }

    private Rect ParentRect => Node.Parent?.Get<Frame>()?.Rect ?? ScreenRectangle;

    /// <summary>Sets everything at once, as a layout does.</summary>
    /// <param name="size">On an axis where the anchor stretches, what is added to the parent's size.</param>
    public Frame Place(Vector2 at, Vector2 size, Anchor anchor = default, Vector2? pivot = null)
    {
        Anchor = anchor;
        Reshape(pivot ?? this.pivot, size);
        AnchoredPosition = at;
        return this;
    }

    /// <summary>Covers the parent, but for the given margins.</summary>
    public Frame Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        Anchor = Anchor.Stretch;
        SetOffsets(new(left, bottom), new(-right, -top));
        return this;
    }

    /// <summary>Nothing is within a frame that is scaled to nothing.</summary>
    public bool Contains(Vector2 worldPoint, float margin = 0) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var inverse)
        && Rect.Grown(margin).Contains(Vector2.Transform(worldPoint, inverse));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>The size within a parent of the given rectangle, for one that has it at hand.</summary>
    internal Vector2 SizeIn(Rect parent) => sizeDelta + parent.Size * (anchor.Max - anchor.Min);

    private Rect RectIn(Rect parent) => new(-SizeIn(parent) * pivot, SizeIn(parent) * (Vector2.One - pivot));

    private Vector2 OriginIn(Rect parent) => parent.At(Vector2.Lerp(anchor.Min, anchor.Max, pivot));

    private void Reshape(Vector2 newPivot, Vector2 newSizeDelta)
    {
        var before = Rect;
        (pivot, sizeDelta) = (newPivot, newSizeDelta);
        CarryChildren(before, Rect);
    }

    private void CarryChildren(Rect before, Rect after)
    {
        if (before == after)
            return;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<Frame>() is not { } child)
                continue;
            child.Node.LocalPosition += child.OriginIn(after) - child.OriginIn(before);
            child.CarryChildren(child.RectIn(before), child.RectIn(after));
        }
    }
}
