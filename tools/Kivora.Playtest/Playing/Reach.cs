/*
 * Finds a screen pixel where a press would get to one node, or says why there is none. The
 * constructor settles who must answer: a branch with a pointer handler, a polled item, or neither
 * for a mere picture. Find then tries pixels, demanding that Takes accepts them and preferring
 * those that IsClear accepts too. The collider list, rival boxes and hit area are taken once, at
 * construction, so they don't follow nodes that move later.
 */
using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>Where a press really gets to a node.</summary>
internal sealed class Reach
{
    private const int Grid = 9;
    /// <summary>
    /// In screen pixels, as it is added after the conversion to the screen.
    /// </summary>
    private const float Elbow = 24;

    private readonly Node node;

    /// <summary>The branch whose handler must get the press. What is polled has none.</summary>
    private readonly Node? handler;
    private readonly List<Collider> colliders;
    /// <summary>
    /// World boxes of the other draggable items; empty unless the node is polled.
    /// </summary>
    private readonly List<Rect> rivals = [];
    private readonly Node? polled;

    public Reach(Node node)
    {
        this.node = node;
        polled = node.GetInParents<ControlledItem>()?.Node;
        // A handler on or under the node wins even when the node is polled; one above it counts
        // only when it is not.
        handler =
            node.GetInChildren<IPointerHandler>(includeInactive: true) is not null ? node
            : polled is null ? (node.GetInParents<IPointerHandler>() as Component)?.Node
            : null;

        var owner = handler ?? polled;
        colliders = owner?.GetAllInChildren<Collider>() ?? [];
        if (polled is not null)
            rivals.AddRange(
                Sight
                    .Scene.GetAllInChildren<ControlledItem>()
                    .Where(item => item.Node != polled && item._canDrag)
                    .Select(item => item.Node.Get<Collider>()?.Bounds ?? Sight.PictureBounds(item.Node))
                    .OfType<Rect>()
            );
        var images = owner?.GetAllInChildren<Graphic>().Where(image => image.IsRayTarget) ?? [];
        // Null when no collider runs and no image is a ray target, which Find takes as a refusal.
        HitArea = Sight.Enclose([
            .. colliders.Where(collider => collider.IsRunning).Select(collider => collider.Bounds),
            .. images.Select(image => image.Frame.WorldRect.Grown(image.RayMargin * image.Node.WorldScale.X)),
        ]);
    }

    /// <summary>The world box around all that takes the press.</summary>
    public Rect? HitArea { get; }

    /// <summary>A screen pixel to press: well inside, or anywhere that works for a sloppy player.</summary>
    /// <param name="obstacle">Why there is none.</param>
    public Vector2? Find(RandomStream? sloppy, out string obstacle)
    {
        obstacle = "takes no press now: its collider or its handler is off";
        if (HitArea is null && (handler is not null || colliders.Count > 0))
            return null;

        var pivot = Sight.ToScreen(node.Position);
        Vector2[] around = [default, new(Elbow, 0), new(-Elbow, 0), new(0, Elbow), new(0, -Elbow)];
        if (sloppy is null && around.All(step => Takes(pivot + step) && IsClear(pivot + step)))
            return pivot;

        var picture = Sight.PictureBounds(node);
        // A handler further up may cover far more than this node, so its hit area is used only
        // when the node has no picture.
        var area = (node == handler ? HitArea : null) ?? picture ?? HitArea ?? new(node.Position, node.Position);
        var visible = area.Intersection(Camera.Main.View);
        List<Vector2> points = [];
        // Samples cell centres, never the edges: i = 0 gives 0.5/9 and i = 80 gives 8.5/9 on both
        // axes. An area out of view adds no points.
        for (var i = 0; i < Grid * Grid && area.Overlaps(Camera.Main.View); i++)
            points.Add(Sight.ToScreen(visible.At(new Vector2(i % Grid + 0.5f, i / Grid + 0.5f) / Grid)));

        var open = points.FindAll(Takes);
        // Clearness is only preferred: if no open point is clear, all open ones stay.
        if (open.FindAll(IsClear) is { Count: > 0 } clear)
            open = clear;
        if (open.Count == 0)
        {
            obstacle = Explain(Sight.ToScreen(area.Center)) ?? obstacle;
            return null;
        }
        var middle = open.Aggregate(Vector2.Add) / open.Count;
        // The mean may fall in a hole, as in a ring, so the open point nearest to it is taken.
        open.Sort((a, b) => a.DistanceTo(middle).CompareTo(b.DistanceTo(middle)));
        return open[sloppy?.Range(0, open.Count / 2) ?? 0];
    }

    private string? Explain(Vector2 pixel) =>
        Sight.Barrier(pixel) is { } barrier ? $"is {barrier}"
        : Picking.ReceiverAt(Camera.Main.ScreenToWorld(pixel)) is { } other ? $"is covered by \"{other.Name}\""
        : null;

    /// <summary>A press at a screen pixel gets to the node.</summary>
    public bool Takes(Vector2 pixel)
    {
        if (Sight.Barrier(pixel) is not null)
            return false;
        var point = Camera.Main.ScreenToWorld(pixel);
        if (handler is not null)
            return Picking.ReceiverAt(point)?.IsWithin(handler) == true;
        if (colliders.Count > 0)
            return colliders.Exists(collider => collider.IsRunning && collider.Contains(point));
        return Sight.PictureBounds(node)?.Contains(point) ?? true;
    }

    /// <summary>Nothing else would answer a polled press, and a mere picture is answered as its middle is.</summary>
    private bool IsClear(Vector2 pixel)
    {
        var point = Camera.Main.ScreenToWorld(pixel);
        if (handler is not null)
            return true;
        // For a mere picture, the same receiver as at its middle will do, even none.
        return polled is null
            ? Picking.ReceiverAt(point) == Picking.ReceiverAt(Sight.PictureBounds(node)?.Center ?? node.Position)
            : Picking.ReceiverAt(point) is null && !rivals.Exists(rival => rival.Contains(point));
    }
}
