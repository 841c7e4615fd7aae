/*
 * Changes one component of a node's position, angles or scale by reading the whole vector,
 * replacing that component and assigning the vector back. The Add methods read the present
 * component and pass the sum to the matching setter. Both searches and DestroyAllChildren decide
 * names through IsNamed, which leaves the comparison to IsMatchWith. The searches skip the
 * starting node, include inactive ones and return null when nothing matches.
 */
namespace Framework;

/// <summary>One axis of a node's pose at a time, and searches among its descendants.</summary>
public static class TranformExtension
{
    /// <summary>
    /// The vector is assigned as a whole, so Y and Z go back as they were read: (1, 2, 3) with 5
    /// becomes (5, 2, 3).
    /// </summary>
    public static void SetPosX(this Node node, float value) => node.Position3 = node.Position3 with { X = value };

    public static void SetPosY(this Node node, float value) => node.Position3 = node.Position3 with { Y = value };

    public static void SetPosZ(this Node node, float value) => node.Position3 = node.Position3 with { Z = value };

    /// <summary>
    /// Counts from the parent, so the same number can mean another place than in SetPosX once the
    /// parent is moved, turned or scaled.
    /// </summary>
    public static void SetLocalPosX(this Node node, float value) =>
        node.LocalPosition3 = node.LocalPosition3 with { X = value };

    public static void SetLocalPosY(this Node node, float value) =>
        node.LocalPosition3 = node.LocalPosition3 with { Y = value };

    public static void SetLocalPosZ(this Node node, float value) =>
        node.LocalPosition3 = node.LocalPosition3 with { Z = value };

    /// <summary>
    /// The other two angles are written back just as Euler reports them at this moment.
    /// </summary>
    public static void SetEulerAngleX(this Node node, float value) => node.Euler = node.Euler with { X = value };

    public static void SetEulerAngleY(this Node node, float value) => node.Euler = node.Euler with { Y = value };

    public static void SetEulerAngleZ(this Node node, float value) => node.Euler = node.Euler with { Z = value };

    public static void SetLocalEulerAngleX(this Node node, float value) =>
        node.LocalEuler = node.LocalEuler with { X = value };

    public static void SetLocalEulerAngleY(this Node node, float value) =>
        node.LocalEuler = node.LocalEuler with { Y = value };

    public static void SetLocalEulerAngleZ(this Node node, float value) =>
        node.LocalEuler = node.LocalEuler with { Z = value };

    public static void SetLocalScaleX(this Node node, float value) => node.Scale3 = node.Scale3 with { X = value };

    public static void SetLocalScaleY(this Node node, float value) => node.Scale3 = node.Scale3 with { Y = value };

    public static void SetLocalScaleZ(this Node node, float value) => node.Scale3 = node.Scale3 with { Z = value };

    /// <summary>
    /// Starts from the current value, so calls add up: X at 1 with 4 gives 5, and with 4 again
    /// gives 9.
    /// </summary>
    public static void AddPosX(this Node node, float value) => node.SetPosX(node.Position3.X + value);

    public static void AddPosY(this Node node, float value) => node.SetPosY(node.Position3.Y + value);

    public static void AddPosZ(this Node node, float value) => node.SetPosZ(node.Position3.Z + value);

    public static void AddLocalPosX(this Node node, float value) => node.SetLocalPosX(node.LocalPosition3.X + value);

    public static void AddLocalPosY(this Node node, float value) => node.SetLocalPosY(node.LocalPosition3.Y + value);

    public static void AddLocalPosZ(this Node node, float value) => node.SetLocalPosZ(node.LocalPosition3.Z + value);

    /// <summary>
    /// The sum is not wrapped here: 350 plus 20 hands 370 to the setter.
    /// </summary>
    public static void AddEulerAngleX(this Node node, float value) => node.SetEulerAngleX(node.Euler.X + value);

    public static void AddEulerAngleY(this Node node, float value) => node.SetEulerAngleY(node.Euler.Y + value);

    public static void AddEulerAngleZ(this Node node, float value) => node.SetEulerAngleZ(node.Euler.Z + value);

    public static void AddLocalEulerAngleX(this Node node, float value) =>
        node.SetLocalEulerAngleX(node.LocalEuler.X + value);

    public static void AddLocalEulerAngleY(this Node node, float value) =>
        node.SetLocalEulerAngleY(node.LocalEuler.Y + value);

    public static void AddLocalEulerAngleZ(this Node node, float value) =>
        node.SetLocalEulerAngleZ(node.LocalEuler.Z + value);

    /// <summary>
    /// Adds to the scale and does not multiply it: 2 with 0.5 gives 2.5.
    /// </summary>
    public static void AddLocalScaleX(this Node node, float value) => node.SetLocalScaleX(node.Scale3.X + value);

    public static void AddLocalScaleY(this Node node, float value) => node.SetLocalScaleY(node.Scale3.Y + value);

    public static void AddLocalScaleZ(this Node node, float value) => node.SetLocalScaleZ(node.Scale3.Z + value);

    /// <summary>The direct children; without the inactive ones, those whose own switch is on.</summary>
    public static int GetChildCount(this Node node, bool includeInactive) =>
        includeInactive ? node.Children.Count : node.Children.Count(child => child.Active);

    /// <summary>The shallowest descendant with a matching name.</summary>
    public static Node? FindDeepChildBFS(this Node node, string? childName, EStringMatchType matchType = default)
    {
        // Begins with the children, so the node itself cannot be the match.
        Queue<Node> pending = new(node.Children);
        while (pending.TryDequeue(out var next))
        {
            if (IsNamed(next, childName, matchType))
                return next;
            // Children join the back of the queue, behind what is left of the current level, so a
            // level is finished before a deeper one starts. That order is what makes the first
            // match the shallowest.
            foreach (var child in next.Children)
                pending.Enqueue(child);
        }
        return null;
    }

    /// <summary>The first descendant in tree order with a matching name.</summary>
    public static Node? FindDeepChildDFS(this Node node, string? childName, EStringMatchType matchType = default) =>
        node.Branch(includeInactive: true).Skip(1).FirstOrDefault(next => IsNamed(next, childName, matchType));

    /// <summary>Destroys the children at the end of the frame, sparing those with the given component or name.</summary>
    public static void DestroyAllChildren(
        this Node node,
        Type? exceptChildType = null,
        string? exceptChildName = null,
        EStringMatchType matchType = default
    )
    {
        foreach (var child in node.Children.Reverse())
        {
            // Derived types and implemented interfaces count as well, since each component is
            // tested as an instance. Without a type, no child is spared on this ground.
            var hasType =
                exceptChildType is not null && child.GetAll<Component>().Exists(exceptChildType.IsInstanceOfType);
            // One ground is enough to spare a child. Just the direct children are tested, so a
            // match further down does not save the branch above it.
            if (!hasType && !IsNamed(child, exceptChildName, matchType))
                child.Destroy();
        }
    }

    /// <summary>
    /// A null or empty name matches nothing. Without this test an empty name would match each node
    /// under the Contains kinds, and DestroyAllChildren would then spare them all.
    /// </summary>
    private static bool IsNamed(Node node, string? name, EStringMatchType matchType) =>
        !string.IsNullOrEmpty(name) && node.Name.IsMatchWith(name, matchType);
}
