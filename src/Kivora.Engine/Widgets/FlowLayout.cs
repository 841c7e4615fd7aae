/*
 * Splits the children into rows, measures the block these form, reserves room for it through the
 * base class, then places the children in order, row by row downwards.
 */
namespace Kivora.Engine;

/// <summary>Lines children up, each at its own size.</summary>
public sealed class FlowLayout : LayoutGroup
{
    private readonly List<(int Count, Vector2 Size)> rows = [];

    public Flow Flow { get; set; }

    protected override int Settings => (int)Flow;

    protected override void Arrange(IReadOnlyList<Frame> children)
    {
        var block = BreakIntoRows(children);
        var corner = Reserve(block);
        var next = 0;
        foreach (var (count, size) in rows)
        {
            // Each row is aligned within the widest: at a horizontal alignment of 0.5, a row of 60
            // in a block of 100 starts 20 in.
            var x = corner.X + Aligned(block - size).X;
            for (var i = 0; i < count; i++)
            {
                var child = children[next++];
                Place(child, new(x, corner.Y + Aligned(size - child.Size).Y));
                x += child.Width + Spacing.X;
            }
            corner.Y += size.Y + Spacing.Y;
        }
    }

    private Vector2 BreakIntoRows(IReadOnlyList<Frame> children)
    {
        rows.Clear();
        foreach (var child in children)
        {
            // With room for 100 and spacing 10, wrapped children 40 wide go two to a row (90), as
            // a third needs 140. A child wider than the room still gets a row.
            if (rows is [.., var (count, size)] && Holds(size.X + Spacing.X + child.Width))
                rows[^1] = (count + 1, new(size.X + Spacing.X + child.Width, MathF.Max(size.Y, child.Height)));
            else
                rows.Add((1, child.Size));
        }
        return rows.Count == 0
            ? Vector2.Zero
            : new(rows.Max(row => row.Size.X), rows.Sum(row => row.Size.Y + Spacing.Y) - Spacing.Y);
    }

    /// <summary>
    /// A column refuses every addition, so each child becomes its own row. The tolerance keeps
    /// rounding from wrapping a row that fits exactly.
    /// </summary>
    private bool Holds(float rowWidth) => Flow == Flow.Row || (Flow == Flow.Wrap && rowWidth <= Room.X + 0.001f);
}
