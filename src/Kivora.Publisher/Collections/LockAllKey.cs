namespace Merido.MeridoCore.Scripts.Utils.Entities;

public sealed class LockAllKey<K>(LockMap<K> lockMap) : IDisposable
    where K : notnull
{
    public void Dispose() => lockMap.UnlockAll();
}
