namespace Kivora.UI;

/// <summary>
/// Places children in rows, each at its own size. The cell size only estimates the room that they take, by which
/// the block is aligned.
/// </summary>
public sealed class FlowLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100, 100);

    public Vector2 spacing
    {
        get => Spacing;
        set => Spacing = value;
    }

    public Vector2 MinimumSize => PaddingSize + cellSize;

    /// <summary>As wide as a square block of the children's cells, and one cell high.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var columns = MathF.Ceiling(MathF.Sqrt(Node.Children.Count(child => child.Active)));
            return MinimumSize with { X = PaddingSize.X + columns * (cellSize.X + spacing.X) - spacing.X };
        }
    }

    protected override int Settings => cellSize.GetHashCode();

    protected override void Arrange(IReadOnlyList<Frame> children)
    {
        var cellsPerMainAxis = CellsWithin(Room.X, cellSize.X, spacing.X);
        var rows = MathF.Ceiling(children.Count / (float)cellsPerMainAxis);
        var cells = new Vector2(
            Math.Min(cellsPerMainAxis, children.Count),
            MathF.Min(CellsWithin(Room.Y, cellSize.Y, spacing.Y), rows)
        );
        var start = Reserve(cells * (cellSize + spacing) - spacing);

        float totalWidth = 0,
            totalHeight = 0,
            lastMaxHeight = 0;
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], start + new Vector2(totalWidth, totalHeight));
            totalWidth += children[i].Width + spacing.X;
            lastMaxHeight = MathF.Max(lastMaxHeight, children[i].Height);
            if (i + 1 < children.Count && totalWidth + spacing.X + children[i + 1].Width > Frame.Width)
                (totalWidth, totalHeight, lastMaxHeight) = (0, totalHeight + spacing.Y + lastMaxHeight, 0);
        }
    }

    private static int CellsWithin(float room, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)((room + gap + 0.001f) / (cell + gap)));
}
