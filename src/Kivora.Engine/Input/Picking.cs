namespace Kivora.Engine;

/// <summary>Finds what lies under a world point.</summary>
public static class Picking
{
    private static readonly LayerMask UI = Layer.UI;

    public static bool IsOverUI(Vector2 point) => AnyRayTarget(point, UI);

    public static bool AnyRayTarget(Vector2 point, LayerMask layers)
    {
        foreach (var target in Game.Current.Lifecycle.RayTargets)
            if (Hits(target, point, layers))
                return true;
        return false;
    }

    /// <summary>The topmost drawn ray target.</summary>
    public static Node? RayTargetAt(Vector2 point, LayerMask layers = default) =>
        DrawOrder.Topmost(RayTargetsAt(point, layers));

    /// <summary>
    /// The node that a press would go to. The interface keeps a press even if nothing in it handles one. Elsewhere,
    /// where the topmost picture under the finger is a thing that takes presses (or a part of one), the press goes to
    /// that thing, however generous its neighbours' hit areas are and wherever its own reaches: a thing is taken by all
    /// that is seen of it. Where it is not (bare background, a picture that takes none), the press goes to the topmost
    /// drawn hit area whose node has a pointer handler.
    /// </summary>
    public static Node? ReceiverAt(Vector2 point)
    {
        if (RayTargetAt(point, UI) is { } cover)
            return HandlerOf(cover);
        if (TopmostPictureAt(point) is { } seen && TakerOf(seen) is { } taker)
            return taker;
        var images = RayTargetsAt(point, LayerMask.All).Where(node => HandlerOf(node) is not null);
        var colliders = Physics.OverlapPointAll(point).Select(collider => collider.Node).Where(HasHandler);
        return HandlerOf(DrawOrder.Topmost(images.Concat(colliders)));
    }

    /// <summary>The topmost sprite or image of the scene that is drawn at a point: what the player sees there.</summary>
    public static Node? TopmostPictureAt(Vector2 point)
    {
        List<Node> covering = [];
        foreach (var node in Game.Current.Root.Branch())
            if (Covers(node, point))
                covering.Add(node);
        return covering.Count == 0 ? null : DrawOrder.Topmost(covering);
    }

    /// <summary>
    /// The thing that a press on a picture goes to: the nearest node at or over it with a running pointer handler,
    /// while that takes presses (its hit area is on, or it is an image that stops the pointer).
    /// </summary>
    private static Node? TakerOf(Node picture)
    {
        for (var node = picture; node is not null; node = node.Parent)
        {
            if (!HasHandler(node))
                continue;
            foreach (var component in node.Components)
                if (component is Collider { IsRunning: true } or Graphic { IsRayTarget: true, IsRunning: true })
                    return node;
            return null;
        }
        return null;
    }

    private static bool Covers(Node node, Vector2 point) =>
        node.Get<SpriteRenderer>() is { } sprite
            ? sprite.Covers(point)
            : node.Get<Image>() is { Sprite: not null, IsRunning: true } image && ImageCovers(image, point);

    /// <summary>
    /// The topmost of a receiver's sprites that is drawn at the point: its own, and those under it but not under
    /// another node that takes presses of its own. Null where none is.
    /// </summary>
    public static Node? PictureAt(Node receiver, Vector2 point)
    {
        List<Node> covering = [];
        Gather(receiver, receiver, point, covering);
        return covering.Count == 0 ? null : DrawOrder.Topmost(covering);
    }

    /// <summary>An image shows its picture over its frame, unless it is wholly faded (an unseen handle).</summary>
    private static bool ImageCovers(Graphic image, Vector2 point) =>
        image.DrawnAlpha > 0 && CanvasGroup.LetsBlockRays(image.Node) && image.Frame.Contains(point, 0);

    private static void Gather(Node receiver, Node node, Vector2 point, List<Node> covering)
    {
        if (!node.Active || (node != receiver && HasHandler(node)))
            return;
        if (Covers(node, point))
            covering.Add(node);
        foreach (var child in node.Children)
            Gather(receiver, child, point, covering);
    }

    private static IEnumerable<Node> RayTargetsAt(Vector2 point, LayerMask layers) =>
        Game.Current.Lifecycle.RayTargets.Where(target => Hits(target, point, layers)).Select(target => target.Node);

    private static bool Hits(Component target, Vector2 point, LayerMask layers) =>
        layers.Contains(target.Node.Layer) && ((IRayTarget)target).IsHit(point);

    private static Node? HandlerOf(Node? node) => node is null || HasHandler(node) ? node : HandlerOf(node.Parent);

    /// <summary>A node takes presses through a running handler, once it is at rest (see <see cref="Settling"/>).</summary>
    private static bool HasHandler(Node node)
    {
        if (!Settling.IsAtRest(node))
            return false;
        foreach (var component in node.Components)
            if (component is IPointerHandler && component.IsRunning)
                return true;
        return false;
    }
}
