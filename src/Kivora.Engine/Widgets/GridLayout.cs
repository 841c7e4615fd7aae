namespace Kivora.Engine;

/// <summary>Gives every child the same size and fills rows from the left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; set; }

    /// <summary>As many as fit, if not set.</summary>
    public int? Columns { get; set; }

    protected override int Settings => HashCode.Combine(CellSize, Columns);

    protected override void Arrange(IReadOnlyList<Frame> children)
    {
        var step = CellSize + Spacing;
        var columns = Math.Max(1, Columns ?? (int)((Room.X + Spacing.X + 0.001f) / step.X));
        var rows = MathF.Ceiling((float)children.Count / columns);
        var start = Reserve(Vector2.Max(new Vector2(columns, rows) * step - Spacing, Vector2.Zero));
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            Place(children[i], start + new Vector2(i % columns, i / columns) * step);
        }
    }
}
