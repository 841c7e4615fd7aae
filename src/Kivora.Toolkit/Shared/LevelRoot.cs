namespace Kivora.Toolkit;

/// <summary>Where the toolkit keeps what belongs to a whole level.</summary>
internal static class LevelRoot
{
    /// <summary>
    /// The node of the level that a node belongs to: the one with the level's root component, or, while the layout is
    /// still being built and has none yet, the outermost node of it that is not yet in play. It goes with the level.
    /// </summary>
    public static Node Of(Node node)
    {
        if (node.GetInParents<BaseLevel>() is { } level)
            return level.Node;
        var root = node;
        while (root.Parent is { IsLive: false } parent)
            root = parent;
        return root;
    }
}
