namespace Framework;

/// <summary>The layouts that the <see cref="PoolManager"/> spawns by kind.</summary>
public sealed class PoolAsset : GameConfig
{
    public List<PoolData> poolDataList = [];

    public Action<Node>? GetPoolElement(PoolType poolType) =>
        poolDataList.Find(data => data.poolType == poolType)?.template;
}
