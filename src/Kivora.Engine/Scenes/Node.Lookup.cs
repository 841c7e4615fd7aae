namespace Kivora.Engine;

public sealed partial class Node
{
    /// <summary>The first component of a type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The first component of a type, which the layout must have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest component of a type on this node or above it, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a type on this node or below it, in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class =>
        Branch(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(match => match is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Branch(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The first descendant with a name, active or not.</summary>
    public Node? Find(string name) => Branch(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node, whatever its state, and then its descendants in tree order.</summary>
    public IEnumerable<Node> Branch(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeInactive || node.children[i].Active)
                    pending.Push(node.children[i]);
        }
    }
}
