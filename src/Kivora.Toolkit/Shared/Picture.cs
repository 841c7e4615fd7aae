namespace Kivora.Toolkit;

/// <summary>What the player sees of a node, which is where they press it and drop on it.</summary>
public static class Picture
{
    private const int SearchCells = 12;

    /// <summary>
    /// The node's sprite, or its children's when it has none of its own, shadows aside, and those shrunk to nothing (a
    /// stream that is not pouring).
    /// </summary>
    public static IEnumerable<SpriteRenderer> Of(Node node) =>
        node.Get<SpriteRenderer>() is { Sprite: not null } own
            ? [own]
            : node.Children.Select(PartOf).OfType<SpriteRenderer>();

    /// <summary>The sprite by which a child shows as a part of its parent's picture, if it does.</summary>
    public static SpriteRenderer? PartOf(Node child) =>
        child.Active
        && !child.Name.Contains("shadow")
        && child.Get<SpriteRenderer>() is { Sprite: not null, Bounds.Size: { X: > 0, Y: > 0 } } picture
            ? picture
            : null;

    /// <summary>
    /// The box around the node's picture, or the frame of its image (a button's, say), or both where a group's own
    /// picture became an image and the rest of it hangs below it as sprites (a bowl and its front); for a node without
    /// either, its collider's, or else its position.
    /// </summary>
    public static Rect BoundsOf(Node node)
    {
        var corners = Of(node).SelectMany(picture => new[] { picture.Bounds.Min, picture.Bounds.Max }).ToArray();
        var image = node.Get<Image>() is { Sprite: not null } own ? own : null;
        if (corners.Length > 0)
            return image is null
                ? Rect.Enclosing(corners)
                : Rect.Enclosing([.. corners, image.Frame.WorldRect.Min, image.Frame.WorldRect.Max]);
        if (image is not null)
            return image.Frame.WorldRect;
        return node.Get<Collider>()?.Bounds ?? new Rect(node.Position, node.Position);
    }

    /// <summary>
    /// Where a finger takes a node, and where the hand points: the middle of its picture, moved into the area that
    /// takes the press where the middle lies outside it.
    /// </summary>
    public static Vector2 PressPoint(Node node)
    {
        var middle = BoundsOf(node).Center;
        if (node.Get<Collider>() is not { } collider || collider.Contains(middle))
            return middle;
        var area = collider.Bounds;
        var (best, nearest) = (area.Center, float.MaxValue);
        for (var i = 0; i <= SearchCells; i++)
        for (var j = 0; j <= SearchCells; j++)
        {
            var point = area.At(new Vector2(i, j) / SearchCells);
            if (collider.Contains(point) && point.DistanceTo(middle) < nearest)
                (best, nearest) = (point, point.DistanceTo(middle));
        }
        return best;
    }
}
