using System.Collections.Concurrent;

namespace Merido.MeridoCore.Scripts.Utils.Entities;

/// <summary>
/// A concurrent map whose read-modify-write operations hold the key's lock while the caller's function runs, so
/// that no update is lost and no function runs twice. Reads and the inherited operations take no such lock.
/// </summary>
public class MConcurrentDict<K, V> : ConcurrentDictionary<K, V>
    where K : notnull
{
    private readonly LockMap<K> lockMap;

    public MConcurrentDict() => lockMap = new();

    public MConcurrentDict(IEnumerable<KeyValuePair<K, V>> collection)
        : this(collection, null) { }

    public MConcurrentDict(IEnumerable<KeyValuePair<K, V>> collection, IEqualityComparer<K>? comparer)
        : base(collection, comparer) => lockMap = new(comparer);

    public MConcurrentDict(IEqualityComparer<K>? comparer)
        : base(comparer) => lockMap = new(comparer);

    public MConcurrentDict(
        int concurrencyLevel,
        IEnumerable<KeyValuePair<K, V>> collection,
        IEqualityComparer<K>? comparer
    )
        : base(concurrencyLevel, collection, comparer) => lockMap = new(comparer);

    public MConcurrentDict(int concurrencyLevel, int capacity)
        : this(concurrencyLevel, capacity, null) { }

    public MConcurrentDict(int concurrencyLevel, int capacity, IEqualityComparer<K>? comparer)
        : base(concurrencyLevel, capacity, comparer) => lockMap = new(comparer);

    public new V this[K key]
    {
        get => base[key];
        set
        {
            using var held = lockMap.Lock(key);
            base[key] = value;
        }
    }

    public object? this[object key]
    {
        get => this[(K)key];
        set => this[(K)key] = (V)value!;
    }

    /// <summary>Stores what the function makes of (has a value, that value); null removes the key.</summary>
    public V? Compute(K key, Func<bool, V?, V?> function)
    {
        using var held = lockMap.Lock(key);
        return Store(key, function(TryGetValue(key, out var old), old));
    }

    public (bool Done, V? Value) ComputeIfPresent(K key, Func<V, V?> function)
    {
        using var held = lockMap.Lock(key);
        return TryGetValue(key, out var old) ? (true, Store(key, function(old))) : default;
    }

    public bool ComputeIfPresent(K key, Action<V> action)
    {
        using var held = lockMap.Lock(key);
        if (!TryGetValue(key, out var value))
            return false;
        action(value);
        return true;
    }

    public virtual (bool Created, V? Value) ComputeIfAbsent(K key, Func<V?> function)
    {
        using var held = lockMap.Lock(key);
        if (TryGetValue(key, out var stored))
            return (false, stored);

        var created = function();
        if (created is not null)
            base[key] = created;
        return (true, created);
    }

    public bool ComputeIfAbsent(K key, Action action)
    {
        using var held = lockMap.Lock(key);
        if (ContainsKey(key))
            return false;
        action();
        return true;
    }

    public V GetOrSet(K key, V orSet)
    {
        if (TryGetValue(key, out var value))
            return value;
        using var held = lockMap.Lock(key);
        return GetOrAdd(key, orSet);
    }

    public V GetOrDefault(K key, V orDefault) => TryGetValue(key, out var value) ? value : orDefault;

    public bool Replace(K key, V value) =>
        ContainsKey(key)
        && ComputeIfPresent(
            key,
            _ =>
            {
                base[key] = value;
            }
        );

    /// <summary>Inserts or replaces.</summary>
    public void Add(K key, V value) => this[key] = value;

    public bool Remove(K key)
    {
        using var held = lockMap.Lock(key);
        return TryRemove(key, out _);
    }

    public bool Contains(KeyValuePair<K, V> pair)
    {
        using var held = lockMap.Lock(pair.Key);
        return TryGetValue(pair.Key, out var value) && EqualityComparer<V>.Default.Equals(value, pair.Value);
    }

    public new void Clear()
    {
        using var held = lockMap.LockAll();
        base.Clear();
    }

    private V? Store(K key, V? value)
    {
        if (value is null)
            TryRemove(key, out _);
        else
            base[key] = value;
        return value;
    }
}
