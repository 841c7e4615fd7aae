namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Repeats with a pause from the end of one run to the start of the next, so runs never overlap.</summary>
public sealed class RepeatAction(IContinuableAction baseAction, TimeSpan span) : PeriodicAction(baseAction, span)
{
    public RepeatAction(Action action, TimeSpan span)
        : this(new UnitAction(action), span) { }

    public override void Invoke()
    {
        if (Cancelled)
            return;
        base.Invoke();
        ScheduleNext();
    }
}
