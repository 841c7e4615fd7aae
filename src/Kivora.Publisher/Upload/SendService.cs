namespace Merido.MeridoAnalytics;

/// <summary>
/// A bounded queue that is posted as one batch every 15 seconds. While the game is stopped, what was waiting is
/// parked in the data pool.
/// </summary>
public abstract class SendService<T> : MSingleton<T>
    where T : class, new()
{
    private const int QueueSize = 100;

    private readonly Lock gate = new();
    private readonly MLimitQueue<IDataLog> waitingQueue = new(QueueSize);
    private readonly string storageKey;
    private readonly bool hasServer = PublisherKit.Current.HasCollectionServer;

    // The very objects that the stored list describes, so that a post still under way can strike them off.
    private List<IDataLog> parked;

    private protected SendService(string storageKey)
    {
        this.storageKey = storageKey;
        parked = StoredMessages.Read(storageKey);
        LoadRequest();
        MGameObj.OnGameStop += (_, _) => SaveRequest();
        MGameObj.OnLastSave += (_, _) => SaveRequest();
        MGameObj.OnGameContinue += (_, _) => LoadRequest();
        if (hasServer)
            new RepeatAction(FlushQueue, TimeSpan.FromSeconds(15)).Schedule();
    }

    internal IDataLog[] Waiting
    {
        get
        {
            lock (gate)
                return [.. waitingQueue];
        }
    }

    /// <summary>Keeps the message until it is posted; after a no on the consent form it is not kept at all.</summary>
    public void Enqueue(IDataLog message)
    {
        if (PublisherKit.Current.Consent == false)
            return;
        lock (gate)
            waitingQueue.Enqueue(message);
    }

    /// <summary>
    /// Posts what is waiting and blocks meanwhile. After a failure it all waits for the next flush; until the player
    /// answers the consent form it waits too, and a no forgets it.
    /// </summary>
    public virtual void FlushQueue()
    {
        if (PublisherKit.Current.Consent != true)
        {
            if (PublisherKit.Current.Consent == false)
                Forget();
            return;
        }
        var batch = Waiting;
        if (batch.Length == 0)
            return;
        try
        {
            Wrap(batch.Select(message => new DataWrapper(message))).Send();
        }
        catch (Exception failure)
        {
            AnalyticLogger.Instance.Warning(failure);
            return;
        }
        Remove(batch);
    }

    public void SaveRequest()
    {
        if (PublisherKit.Current.Consent == false)
            Forget();
        lock (gate)
        {
            Unpark();
            parked = waitingQueue.Clear();
            StoredMessages.Store(storageKey, parked);
        }
    }

    /// <summary>Drops every message, those parked in the data pool too.</summary>
    private void Forget()
    {
        lock (gate)
        {
            waitingQueue.Clear();
            parked = [];
            MDataPool.Instance.Delete(storageKey);
        }
    }

    private protected abstract BatchWrapper Wrap(IEnumerable<DataWrapper> payloads);

    private void LoadRequest()
    {
        lock (gate)
        {
            Unpark();
            MDataPool.Instance.Delete(storageKey);
        }
    }

    /// <summary>Puts the parked messages ahead of those that came since: a window out of focus keeps running.</summary>
    private void Unpark()
    {
        var newer = waitingQueue.Clear();
        waitingQueue.EnqueueAll(parked);
        parked = [];
        if (hasServer)
            waitingQueue.EnqueueAll(newer);
        else
            newer.ForEach(waitingQueue.Enqueue); // Nothing will ever drain the queue, so it must not creep past its limit.
    }

    private void Remove(IDataLog[] posted)
    {
        lock (gate)
        {
            var waiting = waitingQueue.Clear();
            var parkedBefore = parked.Count;
            foreach (var message in posted)
            {
                if (!parked.Remove(message))
                    waiting.Remove(message);
            }
            waitingQueue.EnqueueAll(waiting);
            if (parked.Count != parkedBefore)
                StoredMessages.Store(storageKey, parked);
        }
    }
}
