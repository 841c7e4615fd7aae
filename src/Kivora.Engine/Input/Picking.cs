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

    /// <summary>The node that a press would go to. The interface keeps a press even if nothing in it handles one.</summary>
    public static Node? ReceiverAt(Vector2 point)
    {
        if (RayTargetAt(point, UI) is { } cover)
            return HandlerOf(cover);
        var images = RayTargetsAt(point, LayerMask.All).Where(node => HandlerOf(node) is not null);
        var colliders = Physics.OverlapPointAll(point).Select(collider => collider.Node).Where(HasHandler);
        return HandlerOf(DrawOrder.Topmost(images.Concat(colliders)));
    }

    private static IEnumerable<Node> RayTargetsAt(Vector2 point, LayerMask layers) =>
        Game.Current.Lifecycle.RayTargets.Where(target => Hits(target, point, layers)).Select(target => target.Node);

    private static bool Hits(Component target, Vector2 point, LayerMask layers) =>
        layers.Contains(target.Node.Layer) && ((IRayTarget)target).IsHit(point);

    private static Node? HandlerOf(Node? node) => node is null || HasHandler(node) ? node : HandlerOf(node.Parent);

    private static bool HasHandler(Node node)
    {
        foreach (var component in node.Components)
            if (component is IPointerHandler && component.IsRunning)
                return true;
        return false;
    }
}
