using System.Collections.Concurrent;

namespace Merido.MeridoCore.Scripts.Utils.Entities;

/// <summary>A concurrent queue. The operations added here are series of single ones and not atomic as a whole.</summary>
public class MQueue<T> : ConcurrentQueue<T>
{
    /// <summary>Empties the queue and returns what it held, oldest first.</summary>
    public new List<T> Clear()
    {
        var items = new List<T>();
        while (TryDequeue(out var item))
            items.Add(item);
        return items;
    }

    public void EnqueueAll(IEnumerable<T> items)
    {
        foreach (var item in items)
            Enqueue(item);
    }

    /// <summary>Removes the oldest equal item.</summary>
    public void Remove(T item)
    {
        if (!this.Contains(item))
            return;
        var items = Clear();
        items.Remove(item);
        EnqueueAll(items);
    }
}
