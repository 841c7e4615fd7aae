namespace Kivora.Engine;

/// <summary>Cuts everything under its node off at the node's frame, for the eye and for the pointer.</summary>
public sealed class RectClip : Component, IBranchEffect
{
    Rect? IBranchEffect.Clip => Node.Frame.WorldRect;

    internal static bool LetsThrough(Node? node, Vector2 worldPoint)
    {
        for (; node is not null; node = node.Parent)
            if (node.Get<RectClip>() is { Enabled: true } && !node.Frame.WorldRect.Contains(worldPoint))
                return false;
        return true;
    }
}
