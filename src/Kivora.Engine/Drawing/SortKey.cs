namespace Kivora.Engine;

/// <summary>A place in the drawing order among the members of one sorting group. Tree order breaks ties.</summary>
public readonly record struct SortKey(SortingLayer Layer, int Order, float Z, int SheetOrder) : IComparable<SortKey>
{
    public static SortKey Of(Node node, SortingLayer layer, int order) => new(layer, order, node.Z, SheetOrderOf(node));

    /// <summary>Positive when this is drawn over the other.</summary>
    public int CompareTo(SortKey other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Z != other.Z ? other.Z.CompareTo(Z)
        : SheetOrder.CompareTo(other.SheetOrder);

    private static int SheetOrderOf(Node? node) =>
        node is null ? int.MaxValue : node.SheetOrder ?? SheetOrderOf(node.Parent);
}
