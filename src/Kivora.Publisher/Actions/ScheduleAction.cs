namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Starts its runs a fixed time apart; a slow run overlaps the next.</summary>
public sealed class ScheduleAction(IContinuableAction baseAction, TimeSpan span) : PeriodicAction(baseAction, span)
{
    public ScheduleAction(Action action, TimeSpan span)
        : this(new UnitAction(action), span) { }

    public override void Invoke()
    {
        if (Cancelled)
            return;
        ScheduleNext();
        base.Invoke();
    }
}
