namespace Merido.MeridoAnalytics;

/// <summary>A funnel step that is sent only when it comes in order and for the first time.</summary>
public class MFilteredFunnelLog : MFunnelLog
{
    [MKey(Ignore = true)]
    public bool logValid = true;

    public MFilteredFunnelLog() { }

    public MFilteredFunnelLog(string funnelName, string action, int priority, int? currentLevel = null)
    {
        logValid = IsInOrder(funnelName, priority);
        if (logValid)
            logValid = Join(funnelName, action, priority, currentLevel);
        else
            Log.Error(OrderError(funnelName) + ", this log won't be sent to server");
    }

    public override void Send()
    {
        if (logValid)
            base.Send();
    }
}
