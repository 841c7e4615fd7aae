namespace Merido.MeridoCore.Scripts.Utils.Entities;

/// <summary>A held key. Only the thread that took it can enter it again, and it leaves on the last dispose.</summary>
public sealed class LockKey<K>(LockMap<K> lockMap, K key) : IDisposable
    where K : notnull
{
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private int codeDepth;

    public bool TryLock()
    {
        if (threadId != Environment.CurrentManagedThreadId)
            return false;
        codeDepth++;
        return true;
    }

    public void Dispose()
    {
        if (--codeDepth == 0)
            lockMap.Unlock(key);
    }
}
