namespace Framework;

public static class NodeExtension
{
    public static void SetLayerRecursively(this Node node, Layer layer)
    {
        foreach (var member in node.Branch(includeInactive: true))
            member.Layer = layer;
    }

    /// <summary>Switches every direct child on or off.</summary>
    public static void SetActiveChilds(this Node node, bool active)
    {
        foreach (var child in node.Children.ToArray())
            child.Active = active;
    }

    /// <summary>Whether the node is in no scene, and so only a pattern for others.</summary>
    public static bool IsTemplate(this Node node) => !node.IsWithin(Game.Current.Root);
}
