namespace Framework;

/// <summary>A component that pools what one layout builds, as its own children, with steps that can be overridden.</summary>
public abstract class PoolerBase<T> : Component
    where T : Component
{
    /// <summary>The layout of one pooled object.</summary>
    public Func<Node, T>? _template;

    private ObjectPool<T>? _pool;

    public ObjectPool<T> Pool => _pool ?? throw NotInitialised();

    /// <param name="max">The most free objects kept; one returned beyond that is destroyed.</param>
    /// <param name="collectionChecks">Whether an object that is returned twice is refused.</param>
    public void InitPool(Func<Node, T> template, int initial = 10, int max = 20, bool collectionChecks = false)
    {
        _template = template;
        _pool = new(CreateSetup, GetSetup, ReleaseSetup, DestroySetup, initial, max, collectionChecks);
    }

    public T Get() => Pool.Get();

    public void Release(T item) => Pool.Release(item);

    protected virtual T CreateSetup() => Node.Spawn(typeof(T).Name, _template ?? throw NotInitialised());

    protected virtual void GetSetup(T item) => item.Node.Show();

    protected virtual void ReleaseSetup(T item) => item.Node.Hide();

    protected virtual void DestroySetup(T item) => item.Node.Destroy();

    private static InvalidOperationException NotInitialised() => new("You need to call InitPool before using it.");
}
