namespace Framework;

/// <summary>Spawns pooled objects, by kind or by layout, into a pool that goes with the scene or one that stays.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    public PoolAsset poolAsset = new();

    private SpawnPool? poolDestroy;
    private SpawnPool? poolDontDestroy;

    private SpawnPool ScenePool =>
        poolDestroy.Exists() ? poolDestroy : poolDestroy = Game.Current.Scenes.Active.AddChild("Pool").Add<SpawnPool>();

    public static void AssignPool(Node clone, SpawnPool pool) => clone.Get<PoolElement>()?.AssignSelf(pool);

    public override void Initiate() => Game.Current.Scenes.Keep(Node);

    /// <exception cref="ArgumentException">The asset has no layout of that kind.</exception>
    public Node SpawnObject(PoolType poolType, Vector2 position = default, float rotation = 0, Node? parent = null) =>
        SpawnObject(
            poolAsset.GetPoolElement(poolType) ?? throw new ArgumentException($"There is no template for {poolType}."),
            position,
            rotation,
            parent
        );

    public Node SpawnObject(
        Action<Node> template,
        Vector2 position = default,
        float rotation = 0,
        Node? parent = null
    ) => ScenePool.Spawn(template, position, rotation, parent);

    /// <inheritdoc cref="SpawnObject(PoolType, Vector2, float, Node)"/>
    public PoolElement? SpawnPoolElement(
        PoolType poolType,
        Vector2 position = default,
        float rotation = 0,
        Node? parent = null
    ) => SpawnObject(poolType, position, rotation, parent).Get<PoolElement>();

    /// <summary>Spawns an object that survives scene loads.</summary>
    public Node? SpawnDontDestroy(Action<Node>? template)
    {
        if (template is not null)
            return (poolDontDestroy ??= Node.AddChild("Pool").Add<SpawnPool>()).Spawn(template);
        Log.Error("The template to spawn is missing.");
        return null;
    }

    /// <summary>Returns an object to its pool; one that no pool has handed out is only deactivated.</summary>
    public void DespawnObject(Node clone)
    {
        if (poolDestroy?.Despawn(clone) != true && poolDontDestroy?.Despawn(clone) != true)
            clone.Hide();
    }

    public void DeSpawnAll()
    {
        poolDestroy?.DespawnAll();
        poolDontDestroy?.DespawnAll();
    }
}
