namespace Framework;

/// <summary>Reuses the nodes built by any number of layouts. The free ones wait, inactive, under its own node.</summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<Action<Node>, List<Node>> _free = [];
    private readonly Dictionary<Node, Action<Node>> _spawned = [];

    /// <summary>An active node of the layout at a world position and angle.</summary>
    public Node Spawn(Action<Node> template, Vector2 position = default, float rotation = 0, Node? parent = null)
    {
        var clone = TakeFree(template) ?? Build(template);
        _spawned[clone] = template;
        clone.SetParent(parent ?? Node, keepWorldPose: false);
        (clone.Position, clone.Angle) = (position, rotation);
        PoolManager.AssignPool(clone, this);
        clone.Show();
        clone.Get<PoolElement>()?.OnSpawned();
        return clone;
    }

    public bool IsSpawned(Node clone) => _spawned.ContainsKey(clone);

    /// <summary>Takes a node back, and says whether it was one that this pool had handed out.</summary>
    public bool Despawn(Node clone)
    {
        if (!_spawned.Remove(clone, out var template))
            return false;
        clone.Get<PoolElement>()?.OnDespawned();
        clone.Hide();
        clone.SetParent(Node, keepWorldPose: false);
        _free[template].Add(clone);
        return true;
    }

    public void DespawnAll()
    {
        foreach (var clone in _spawned.Keys.ToArray())
            Despawn(clone);
    }

    private Node? TakeFree(Action<Node> template)
    {
        if (!_free.TryGetValue(template, out var free))
            _free[template] = free = [];
        if (free is not [.., var clone])
            return null;
        free.RemoveAt(free.Count - 1);
        return clone;
    }

    // Built inactive, so that its hooks find it placed and knowing its pool.
    private Node Build(Action<Node> template)
    {
        var clone = Node.Spawn("Pooled", node => template(node.Hidden()));
        clone.WhenDestroyed(() =>
        {
            _spawned.Remove(clone);
            _free[template].Remove(clone);
        });
        return clone;
    }
}
