namespace Framework;

/// <summary>The layout of one kind of pooled object.</summary>
public sealed record PoolData(PoolType poolType, Action<Node> template);
