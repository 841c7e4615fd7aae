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
    /// The node that a press would go to. The interface keeps a press even if nothing in it handles one. Elsewhere a
    /// press goes to the topmost picture under the finger whose node takes presses, however generous its neighbours'
    /// hit areas are, and a node that takes presses is taken by all of its picture, even where its hit area does not
    /// reach; only where no such picture lies under the finger does it go to the topmost hit area.
    /// </summary>
    public static Node? ReceiverAt(Vector2 point)
    {
        if (RayTargetAt(point, UI) is { } cover)
            return HandlerOf(cover);
        var images = RayTargetsAt(point, LayerMask.All).Where(node => HandlerOf(node) is not null).ToList();
        var colliders = Physics.OverlapPointAll(point).Select(collider => collider.Node).Where(HasHandler).ToList();
        var pictured = PicturesAt(point, images).ToList();
        if (pictured.Count > 0)
            return HandlerOf(pictured.MaxBy(seen => seen.Picture, TopmostFirst).Receiver);
        return HandlerOf(DrawOrder.Topmost(images.Concat(colliders)));
    }

    private static readonly Comparer<Node> TopmostFirst = Comparer<Node>.Create(
        static (a, b) =>
            a == b ? 0
            : DrawOrder.Topmost([a, b]) == a ? 1
            : -1
    );

    /// <summary>The receivers whose own pictures are drawn at the point, each with the topmost such picture.</summary>
    private static IEnumerable<(Node Receiver, Node Picture)> PicturesAt(Vector2 point, List<Node> images)
    {
        foreach (var image in images)
            if (image.Get<Graphic>() is { } graphic && ImageCovers(graphic, point))
                yield return (image, image);
        foreach (var collider in Game.Current.Collisions.Colliders)
        {
            if (!collider.IsRunning || !HasHandler(collider.Node))
                continue;
            if (PictureAt(collider.Node, point) is { } picture)
                yield return (collider.Node, picture);
        }
    }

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
        if (node.Get<SpriteRenderer>() is { } sprite && sprite.Covers(point))
            covering.Add(node);
        else if (node.Get<Image>() is { Sprite: not null, IsRunning: true } image && ImageCovers(image, point))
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
