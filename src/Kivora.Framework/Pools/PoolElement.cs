namespace Framework;

/// <summary>The base of an object that knows its pool and can return to it.</summary>
public class PoolElement : Component
{
    private SpawnPool? pool;
    private Tween? _pendingDespawn;

    public void AssignSelf(SpawnPool pool)
    {
        this.pool = pool;

        // A delay left over from its last use would cut this one short.
        _pendingDespawn?.Kill();
    }

    public virtual void OnSpawned() { }

    public virtual void OnDespawned() { }

    public virtual void SetPosition(Vector3 position) => Node.Position3 = position;

    public virtual void SetRotation(float rotation) => Node.Angle = rotation;

    public virtual void SetScale(Vector3 scale) => Node.Scale3 = scale;

    public virtual void SetEulerAngles(Vector3 euler) => Node.Euler = euler;

    /// <summary>Returns to its pool or, having none, is destroyed.</summary>
    public void DespawnSelf()
    {
        if (pool.Exists())
            Log.Guard(Node, static node => PoolManager.Instance.DespawnObject(node));
        else
            Node.Destroy();
    }

    /// <summary>The same after some real time. It replaces an earlier delay.</summary>
    public void DespawnSelf(float delay)
    {
        _pendingDespawn?.Kill();
        if (delay > 0)
            _pendingDespawn = AfterRealTime(delay, DespawnSelf);
        else
            DespawnSelf();
    }
}
