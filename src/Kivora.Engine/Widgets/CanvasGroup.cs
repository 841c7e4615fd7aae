namespace Kivora.Engine;

/// <summary>Three separate switches over everything on and under its node.</summary>
public sealed class CanvasGroup : Component, IBranchEffect
{
    /// <summary>At 0 the branch costs nothing to draw, but it keeps updating and may still take presses.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through the branch.</summary>
    public bool BlocksRays { get; set; } = true;

    /// <summary>When off, its buttons and scroll views ignore the presses they get.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// When on, a branch that the group has hidden for a second lets go of its pictures, as a screen behind a
    /// level may; they are made again, on all cores, in the frame in which it shows.
    /// </summary>
    public bool ReleasesHiddenPictures { get; set; }

    /// <summary>The frame from which the group has hidden its branch, as the picture stock counts frames; -1 if it shows.</summary>
    internal long HiddenSince { get; set; } = -1;

    internal static bool LetsInteract(Node node) => AllAbove(node, static group => group.Interactable);

    /// <summary>Whether no group on or above the node hides it, as a view hidden behind a level is.</summary>
    public static bool LetsShow(Node node) => AllAbove(node, static group => group.Alpha > 0);

    internal static bool LetsBlockRays(Node node) => AllAbove(node, static group => group.BlocksRays);

    private static bool AllAbove(Node? node, Func<CanvasGroup, bool> test)
    {
        for (; node is not null; node = node.Parent)
            if (node.Get<CanvasGroup>() is { Enabled: true } group && !test(group))
                return false;
        return true;
    }
}
