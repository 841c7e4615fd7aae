namespace Kivora.Publisher;

/// <summary>Everything the kit runs off the main thread goes through here, so that it can be ended with the game.</summary>
internal sealed class BackgroundWork(PublisherKit owner)
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan TimeToUnwind = TimeSpan.FromMilliseconds(300);

    [ThreadStatic]
    private static PublisherKit? ownerOfThread;

    private readonly Lock gate = new();
    private readonly List<Task> tasks = [];
    private readonly CancellationTokenSource stopping = new();

    /// <summary>The kit whose work this thread is doing: work that is slow to end must not touch the next game's.</summary>
    public static PublisherKit? OwnerOfThread => ownerOfThread;

    public CancellationToken Stopping => stopping.Token;

    public void RunOnPool(Action work) => Run(work, TaskCreationOptions.None);

    public void RunOnThread(Action work) => Run(work, TaskCreationOptions.LongRunning);

    /// <summary>Blocks the calling thread, and throws if the game ends first.</summary>
    public void SleepUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Stopping.WaitHandle.WaitOne(PollInterval);
            Stopping.ThrowIfCancellationRequested();
        }
    }

    /// <summary>True if all work has ended within the time.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        Task[] pending;
        lock (gate)
            pending = [.. tasks];
        return Task.WaitAll(pending, limit);
    }

    /// <summary>Gives running work some time to finish, then cancels it. No more is started afterwards.</summary>
    public void Stop(TimeSpan grace)
    {
        if (stopping.IsCancellationRequested)
            return;
        WaitUntilIdle(grace);
        stopping.Cancel();
        WaitUntilIdle(TimeToUnwind);
    }

    private void Run(Action work, TaskCreationOptions options)
    {
        lock (gate)
        {
            if (stopping.IsCancellationRequested)
                return;
            tasks.RemoveAll(task => task.IsCompleted);
            tasks.Add(
                Task.Factory.StartNew(() => RunAsOwner(work), CancellationToken.None, options, TaskScheduler.Default)
            );
        }
    }

    private void RunAsOwner(Action work)
    {
        ownerOfThread = owner;
        try
        {
            Log.Guard(work);
        }
        finally
        {
            ownerOfThread = null;
        }
    }
}
