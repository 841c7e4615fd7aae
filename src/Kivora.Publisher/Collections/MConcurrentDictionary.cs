namespace Merido.MeridoCore.Scripts.Entities;

/// <summary>An <see cref="MConcurrentDict{K,V}"/> whose <c>ComputeIfAbsent</c> does not hand out a value it found.</summary>
public class MConcurrentDictionary<K, V> : MConcurrentDict<K, V>
    where K : notnull
{
    public MConcurrentDictionary() { }

    public MConcurrentDictionary(IEnumerable<KeyValuePair<K, V>> collection)
        : base(collection) { }

    public MConcurrentDictionary(IEnumerable<KeyValuePair<K, V>> collection, IEqualityComparer<K>? comparer)
        : base(collection, comparer) { }

    public MConcurrentDictionary(IEqualityComparer<K>? comparer)
        : base(comparer) { }

    public MConcurrentDictionary(
        int concurrencyLevel,
        IEnumerable<KeyValuePair<K, V>> collection,
        IEqualityComparer<K>? comparer
    )
        : base(concurrencyLevel, collection, comparer) { }

    public MConcurrentDictionary(int concurrencyLevel, int capacity)
        : base(concurrencyLevel, capacity) { }

    public MConcurrentDictionary(int concurrencyLevel, int capacity, IEqualityComparer<K>? comparer)
        : base(concurrencyLevel, capacity, comparer) { }

    public override (bool Created, V? Value) ComputeIfAbsent(K key, Func<V?> function) =>
        base.ComputeIfAbsent(key, function) is (true, var created) ? (true, created) : default;
}
