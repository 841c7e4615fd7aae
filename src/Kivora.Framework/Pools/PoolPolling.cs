namespace Framework;

/// <summary>A pool to which nothing is returned: it asks its objects whether they are still in use.</summary>
/// <param name="template">The layout of one object, which is built in the active scene.</param>
public abstract class PoolPolling<T>(Func<Node, T> template)
    where T : Component
{
    private readonly Queue<T> pool = [];
    private readonly LinkedList<T> inuse = [];
    private readonly Queue<LinkedListNode<T>> nodePool = [];
    private long lastCheckFrame = -1;

    /// <summary>An active object. Idle ones are taken back first, once in a frame.</summary>
    public T Get()
    {
        if (lastCheckFrame != Time.Frame)
        {
            lastCheckFrame = Time.Frame;
            CheckInUse();
        }

        var item = TakeFree() ?? Game.Current.Scenes.Active.Spawn(typeof(T).Name, template);
        var link = nodePool.TryDequeue(out var spare) ? spare : new(item);
        link.Value = item;
        inuse.AddLast(link);
        item.Node.Show();
        return item;
    }

    /// <summary>Takes back every object that is no longer in use.</summary>
    public void CheckInUse()
    {
        for (LinkedListNode<T>? link = inuse.First, next; link is not null; link = next)
        {
            next = link.Next;
            if (link.Value.Exists() && IsActive(link.Value))
                continue;
            link.Value.Node.Hide();
            pool.Enqueue(link.Value);
            inuse.Remove(link);
            nodePool.Enqueue(link);
        }
    }

    protected abstract bool IsActive(T item);

    // The objects go with their scene, and the pool may live longer.
    private T? TakeFree()
    {
        while (pool.TryDequeue(out var item))
        {
            if (item.Exists())
                return item;
        }
        return null;
    }
}
