namespace Framework;

/// <summary>Returns to its pool a short while of real time after each activation.</summary>
public sealed class AutoDespawn : PoolElement
{
    public float timeLife = 0.2f;

    protected override void OnEnable() => DespawnSelf(timeLife);
}
