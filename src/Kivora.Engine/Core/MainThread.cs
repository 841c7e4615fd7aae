/*
 * Queues continuations and posted work from any thread until Drain runs them within the frame,
 * while Enter makes this the current context so that awaits inside the scope post here.
 */
using System.Collections.Concurrent;

namespace Kivora.Engine;

/// <summary>Brings awaited tasks, and work posted by other threads, back into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        // The count is taken first, so work that a callback posts waits for the next drain and
        // cannot keep this loop running.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work, static work => work.Callback(work.State));
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
