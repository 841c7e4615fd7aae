namespace Kivora.Engine;

/// <summary>Says which of some nodes is drawn on top: by sorting layer, sorting order, z, sheet order and tree order.</summary>
public static class DrawOrder
{
    private static readonly Comparer<Place[]> ByPlace = Comparer<Place[]>.Create((a, b) => a.SequenceCompareTo(b));

    /// <summary>A node without a picture of its own counts as the topmost picture under it.</summary>
    public static Node? Topmost(IEnumerable<Node> nodes) => nodes.MaxBy(PlacesOf, ByPlace);

    private static Place[] PlacesOf(Node node)
    {
        if (node.Get<Drawable>() is { } own)
            return PlacesOf(node, own.SortKey);
        return node.GetAllInChildren<Drawable>().Select(part => PlacesOf(part.Node, part.SortKey)).Max(ByPlace)
            ?? PlacesOf(node, SortKey.Of(node, SortingLayer.Default, 0));
    }

    // The places of the groups around a picture from the outside in, and then its own.
    private static Place[] PlacesOf(Node node, SortKey key)
    {
        List<Place> places = [new(key, TreePath(node))];
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<SortingGroup>() is not { Enabled: true } group)
                continue;
            places.Insert(0, new(group.SortKey, TreePath(at)));
            if (group.SortAtRoot)
                break;
        }
        return [.. places];
    }

    private static int[] TreePath(Node node) =>
        node.Parent is null ? [] : [.. TreePath(node.Parent), node.SiblingIndex];

    private readonly record struct Place(SortKey Key, int[] Path) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Key.CompareTo(other.Key) is var order and not 0 ? order : Path.SequenceCompareTo(other.Path);
    }
}
