namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>An action that is due at once and then puts itself back into the queue until it is cancelled.</summary>
public abstract class PeriodicAction(IContinuableAction baseAction, TimeSpan span) : EndAction(baseAction)
{
    private long invokableTime = MTime.CurrentTimeMillis();
    private volatile bool cancel;

    public TimeSpan TimeSpan { get; } = span;

    protected bool Cancelled => cancel;

    public override bool CanInvoke() =>
        Volatile.Read(ref invokableTime) <= MTime.CurrentTimeMillis() && base.CanInvoke();

    public override void Cancel()
    {
        cancel = true;
        base.Cancel();
    }

    protected void ScheduleNext()
    {
        Volatile.Write(ref invokableTime, MTime.CurrentTimeMillis() + (long)TimeSpan.TotalMilliseconds);
        Schedule();
    }
}
