namespace Kivora.Playtest;

/// <summary>
/// Checks, as a level begins, that what the player is to press is not left under the HUD or mostly beyond the screen's
/// edge, where the layout puts it, whether it shows yet or not. What lies wholly off screen is taken to wait there for
/// its turn, and what is moving to be on its way; a move on either fails while it is so.
/// </summary>
internal static class Within
{
    private const int Grid = 6;

    /// <summary>Of the points of what takes the press, the share that a finger must reach.</summary>
    private const float LeastShare = 0.4f;

    /// <summary>Fails on the first such thing, naming its node and where it is.</summary>
    public static void Check(Node level)
    {
        var view = Camera.Main.View;
        foreach (var handler in level.GetAllInChildren<IPressHandler>(includeInactive: true))
        {
            if (handler is not Component { Enabled: true, Node: var node } || AreaOf(node) is not { } area)
                continue;
            if (!area.Overlaps(view) || IsMoving(node) || !TakesPresses(node))
                continue;
            var barriers = Points(area).Select(Sight.Barrier).ToList();
            if (barriers.Count(barrier => barrier is null) >= LeastShare * barriers.Count)
                continue;
            throw new PlaytestFailure(
                $"the layout leaves \"{PathOf(node)}\" {barriers.Find(barrier => barrier is not null)}: what takes its "
                    + $"press lies within ({area.Min.X:0.##}, {area.Min.Y:0.##}) to ({area.Max.X:0.##}, {area.Max.Y:0.##})"
            );
        }
    }

    private static bool TakesPresses(Node node) =>
        node.GetAllInChildren<Collider>(includeInactive: true) is var colliders
        && (colliders is [] || colliders.Exists(collider => collider.Enabled));

    private static bool IsMoving(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (Tween.IsTweening(node))
                return true;
        return false;
    }

    private static Rect? AreaOf(Node node) =>
        Sight.Enclose(node.GetAllInChildren<Collider>(includeInactive: true).Select(collider => collider.Bounds))
        ?? Sight.Enclose(
            node.GetAllInChildren<Graphic>(includeInactive: true)
                .Where(image => image.IsRayTarget)
                .Select(image => image.Frame.WorldRect)
        );

    private static IEnumerable<Vector2> Points(Rect area) =>
        Enumerable
            .Range(0, Grid * Grid)
            .Select(i => Sight.ToScreen(area.At(new Vector2(i % Grid + 0.5f, i / Grid + 0.5f) / Grid)));

    private static string PathOf(Node node) =>
        node.Parent is { } parent && parent.Get<GameLevel>() is null ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
