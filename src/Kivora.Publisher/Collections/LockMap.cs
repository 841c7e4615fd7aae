namespace Merido.MeridoCore.Scripts.Utils.Entities;

/// <summary>One re-entrant lock per key, and one over all keys. A key that nobody holds costs nothing.</summary>
public sealed class LockMap<K>(IEqualityComparer<K>? comparer = null)
    where K : notnull
{
    private readonly object gate = new();
    private readonly Dictionary<K, LockKey<K>> dictionary = new(comparer);
    private bool lockAll;

    /// <summary>One attempt. <paramref name="lockKey"/> is the holder's handle: dispose it only after a true answer.</summary>
    public bool TryLock(K key, [NotNullWhen(true)] out LockKey<K>? lockKey)
    {
        lock (gate)
        {
            if (dictionary.TryGetValue(key, out lockKey) && lockKey.TryLock())
                return true;
            if (lockAll)
            {
                lockKey = null;
                return false;
            }
            if (lockKey is not null)
                return false;

            dictionary[key] = lockKey = new LockKey<K>(this, key);
            return lockKey.TryLock();
        }
    }

    public LockKey<K> Lock(K key)
    {
        lock (gate)
        {
            LockKey<K>? held;
            while (!TryLock(key, out held))
                Monitor.Wait(gate);
            return held;
        }
    }

    /// <summary>Grants no further keys and waits until the held ones are released.</summary>
    public LockAllKey<K> LockAll()
    {
        lock (gate)
        {
            lockAll = true;
            while (dictionary.Count > 0)
            {
                Monitor.Wait(gate);
                // Another whole-map holder may have come and gone meanwhile.
                lockAll = true;
            }
            return new LockAllKey<K>(this);
        }
    }

    public void Unlock(K key)
    {
        lock (gate)
        {
            dictionary.Remove(key);
            Monitor.PulseAll(gate);
        }
    }

    public void UnlockAll()
    {
        lock (gate)
        {
            lockAll = false;
            Monitor.PulseAll(gate);
        }
    }
}
