using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>What shows in one frame, in drawing order, and the masks that are in force.</summary>
internal sealed class DrawList
{
    private const int RootGroup = 0;

    private readonly List<Item> found = [];
    private readonly List<Item> ordered = [];
    private readonly List<int> groupParents = [];
    private readonly List<int> groupStarts = [];
    private readonly List<(SpriteMask Mask, int Group)> masks = [];

    /// <summary>The pictures, from the back to the front.</summary>
    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(ordered);

    public void Collect(Node root, Rect view)
    {
        Clear();
        AddGroup(RootGroup);
        Visit(root, RootGroup, 1, 1, view);

        var items = CollectionsMarshal.AsSpan(found);
        items.Sort();
        for (var i = items.Length - 1; i >= 0; i--)
            groupStarts[items[i].Group] = i;
        Flatten(RootGroup);
    }

    public void Clear()
    {
        found.Clear();
        ordered.Clear();
        groupParents.Clear();
        groupStarts.Clear();
        masks.Clear();
    }

    /// <summary>Fills a list with the masks that act on a picture and reach into a part of the world.</summary>
    public void MasksOf(in Item item, Rect area, List<SpriteMask> results)
    {
        results.Clear();
        var own = ((Drawable)item.Member).OwnMask;
        foreach (var (mask, group) in masks)
        {
            var applies = own is null ? !mask.IsPrivate && IsWithin(item.Group, group) : mask == own;
            if (applies && mask.Bounds.Overlaps(area))
                results.Add(mask);
        }
    }

    private static bool IsFlat(Node node) => node.WorldMatrix.GetDeterminant() == 0;

    private bool IsWithin(int group, int outer) =>
        group == outer || (group != RootGroup && IsWithin(groupParents[group], outer));

    private int AddGroup(int parent)
    {
        groupParents.Add(parent);
        groupStarts.Add(int.MaxValue);
        return groupParents.Count - 1;
    }

    // Branch effects that fade to nothing end the visit. A parent picture's alpha fades the pictures under it, but not
    // particles, which have left it once they are given off.
    private void Visit(Node node, int group, float alpha, float fade, Rect clip)
    {
        if (!node.IsLive)
            return;

        foreach (var component in node.Components)
        {
            if (!component.IsRunning)
                continue;
            if (component is IBranchEffect effect)
            {
                alpha *= Math.Clamp(effect.Alpha, 0, 1);
                clip = effect.Clip is { } inner ? clip.Intersection(inner) : clip;
            }
            if (component is SortingGroup sorter)
            {
                var outer = sorter.SortAtRoot ? RootGroup : group;
                group = AddGroup(outer);
                found.Add(new(sorter, outer, sorter.SortKey, found.Count) { Opens = group });
            }
        }
        if (alpha <= 0 || clip.Width <= 0 || clip.Height <= 0)
            return;

        var fadeBelow = fade;
        foreach (var component in node.Components)
        {
            if (component is SpriteMask { IsRunning: true, Sprite: not null } mask && !IsFlat(node))
                masks.Add((mask, group));
            fadeBelow *= SpriteRenderer.AlphaPassedOn(component);
            if (component is not Drawable { IsRunning: true, Alpha: > 0 } picture)
                continue;
            var faded = picture is Particles ? 1 : fade;
            if (faded <= 0)
                continue;
            // A picture without bounds may draw in world space, as particles do, whatever its node's scale.
            if (
                picture.LocalBounds is not { } bounds
                || (!IsFlat(node) && bounds.Transformed(node.WorldMatrix).Overlaps(clip))
            )
                found.Add(new(picture, group, picture.SortKey, found.Count) { Alpha = alpha * faded, Clip = clip });
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], group, alpha, fadeBelow, clip);
    }

    private void Flatten(int group)
    {
        for (var i = groupStarts[group]; i < found.Count && found[i].Group == group; i++)
        {
            if (found[i].Member is Drawable)
                ordered.Add(found[i]);
            else
                Flatten(found[i].Opens);
        }
    }

    /// <summary>A picture, or a sorting group standing in for its members.</summary>
    internal readonly record struct Item(Sortable Member, int Group, SortKey Key, int TreeOrder) : IComparable<Item>
    {
        public int Opens { get; init; }
        public float Alpha { get; init; }
        public Rect Clip { get; init; }

        public int CompareTo(Item other) =>
            Group != other.Group ? Group - other.Group
            : Key.CompareTo(other.Key) is var order and not 0 ? order
            : TreeOrder - other.TreeOrder;
    }
}
