namespace Framework;

/// <summary>The smallest use of <see cref="PoolerBase{T}"/>: it starts with one free item, and hands items out at the origin.</summary>
public sealed class ItemSpawner : PoolerBase<Item>
{
    protected override void OnStart()
    {
        InitPool(_template ?? (node => node.Add<Item>()));
        Release(Get());
    }

    protected override void GetSetup(Item item)
    {
        base.GetSetup(item);
        item.Node.Position3 = Vector3.Zero;
    }
}
