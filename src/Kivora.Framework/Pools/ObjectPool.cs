namespace Framework;

/// <summary>Keeps returned objects for reuse; the one returned last is handed out first.</summary>
/// <param name="maxSize">The most free objects kept. One returned beyond that is destroyed.</param>
/// <param name="collectionChecks">Whether returning an object that is already free is refused.</param>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T>? onGet = null,
    Action<T>? onRelease = null,
    Action<T>? onDestroy = null,
    int initialCapacity = 10,
    int maxSize = int.MaxValue,
    bool collectionChecks = true
)
    where T : class
{
    private readonly Stack<T> _free = new(initialCapacity);

    public int FreeCount => _free.Count;

    public T Get()
    {
        var item = _free.TryPop(out var free) ? free : create();
        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionChecks && _free.Contains(item))
            throw new InvalidOperationException("This object has already been returned to the pool.");

        onRelease?.Invoke(item);
        if (_free.Count < maxSize)
            _free.Push(item);
        else
            onDestroy?.Invoke(item);
    }
}
