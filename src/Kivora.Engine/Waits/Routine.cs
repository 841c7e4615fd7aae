/*
 * Steps an iterator once per Resume and hands each wait it yields to the game's WaitList, which
 * calls the same delegate again when the wait is over. The first step runs inside Start. A change
 * of the node's Epoch ends the routine, even if its owner still exists.
 */
namespace Kivora.Engine;

/// <summary>A running iterator that yields waits. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private readonly IEnumerator<Wait> body;
    private readonly Action resume;
    private bool hasEnded;

    private Routine(Component owner, IEnumerator<Wait> body)
    {
        (this.owner, this.body, epoch) = (owner, body, owner.Node.Epoch);
        resume = Resume;
    }

    public bool IsRunning => !hasEnded && owner.Exists() && owner.Node.IsLive && owner.Node.Epoch == epoch;

    public void Stop() => hasEnded = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> body)
    {
        var routine = new Routine(owner, body.GetEnumerator());
        if (routine.IsRunning)
            Log.Guard(routine.resume);
        else
            routine.Stop();
        return routine;
    }

    private void Resume()
    {
        var goesOn = false;
        try
        {
            goesOn = body.MoveNext();
        }
        finally
        {
            // When MoveNext throws, goesOn is still false, so the routine stops before the
            // exception reaches the caller.
            if (goesOn)
                Game.Current.Waits.Add(owner, body.Current, resume, this);
            else
                Stop();
        }
    }
}
