namespace Kivora.Engine;

/// <summary>
/// Places the active children that have frames. It does so late in any frame in which they or its own size have
/// changed, and leaves them alone otherwise, so they can be tweened.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Frame> items = [];
    private int? arrangedFor;

    public Frame Frame => field ??= Node.Frame;

    public Borders Padding { get; set; }
    public Vector2 Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Makes the frame as wide as its children need, as the content of a horizontal scroll view must be.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Makes the frame as high as its children need, as the content of a vertical scroll view must be.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The frame's size less the padding.</summary>
    protected Vector2 Room => Frame.Size - PaddingSize;

    protected Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>A hash of a derived layout's own settings, by which a change in them is noticed.</summary>
    protected virtual int Settings => 0;

    /// <summary>Brings the layout up to date now, for code that reads places right after adding children.</summary>
    public void Refresh()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child || child.Get<Frame>() is not { } frame)
                continue;
            if (child.Get<LayoutGroup>() is { Enabled: true } inner)
                inner.Refresh();
            items.Add(frame);
        }
        if (arrangedFor == Fingerprint())
            return;
        Arrange(items);
        arrangedFor = Fingerprint();
    }

    protected abstract void Arrange(IReadOnlyList<Frame> children);

    /// <summary>
    /// Makes room for a block of children if the group fits its frame to them, and gives the block's top left corner
    /// as <see cref="Place"/> takes it.
    /// </summary>
    protected Vector2 Reserve(Vector2 block)
    {
        if (FitsWidth)
            Frame.Width = block.X + PaddingSize.X;
        if (FitsHeight)
            Frame.Height = block.Y + PaddingSize.Y;
        return new Vector2(Padding.Left, Padding.Top) + Aligned(Room - block);
    }

    /// <summary>How much of some spare room lies left of and above what is aligned in it.</summary>
    protected Vector2 Aligned(Vector2 spare) => spare * new Vector2(Alignment.Point.X, 1 - Alignment.Point.Y);

    /// <summary>Puts a child's top left corner so far to the right of and below the group's.</summary>
    protected void Place(Frame child, Vector2 corner) =>
        child.Node.LocalPosition = new(
            Frame.Rect.Min.X + corner.X - child.Rect.Min.X,
            Frame.Rect.Max.Y - corner.Y - child.Rect.Max.Y
        );

    protected override void OnEnable() => Refresh();

    protected internal override void OnLateUpdate() => Refresh();

    /// <summary>The children's sizes are reckoned from the frame's rectangle, found once rather than up the tree for each.</summary>
    private int Fingerprint()
    {
        var rect = Frame.Rect;
        var hash = HashCode.Combine(rect, Padding, Spacing, Alignment, FitsWidth, FitsHeight, Settings);
        foreach (var item in items)
            hash = HashCode.Combine(hash, item, item.SizeIn(rect));
        return hash;
    }
}
