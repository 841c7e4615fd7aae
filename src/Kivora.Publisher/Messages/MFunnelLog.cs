namespace Merido.MeridoAnalytics;

/// <summary>A step of a funnel. One that comes out of order or a second time is reported in the log, and still sent.</summary>
public class MFunnelLog : BaseMeridoLog
{
    [MKey(Name = "funnelName$")]
    public string? funnelName;

    /// <summary>The day this device entered the funnel.</summary>
    [MKey(Name = "funnelDay$")]
    public string? funnelDay;

    [MKey(Name = "priority$")]
    public int priority;

    public string? action;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MFunnelLog() { }

    public MFunnelLog(string funnelName, string action, int priority, int? currentLevel = null)
    {
        if (!IsInOrder(funnelName, priority))
            Log.Error(OrderError(funnelName));
        Join(funnelName, action, priority, currentLevel);
    }

    public override string Event => "m_sdk_funnel_data";

    protected static bool IsInOrder(string funnelName, int priority) =>
        priority == 0 || MDataPool.Instance.HasKey(funnelName + (priority - 1));

    protected static string OrderError(string funnelName) =>
        $"Dwh Log invalid logic : Funnel {funnelName} not created in order in this device instance";

    /// <summary>Marks the step as joined and fills the message. False if it had been joined before.</summary>
    protected bool Join(string funnelName, string action, int priority, int? currentLevel)
    {
        var pool = MDataPool.Instance;
        var now = MTime.Now;
        var isNew = pool.ComputeIfAbsent(funnelName + priority, now.ToUniversalTime).Created;
        if (!isNew)
            Log.Error(
                $"Dwh Log invalid logic : This device already joined the funnel {funnelName} of the priority {priority}"
            );

        funnelDay = MTime.DateToString(pool.GetOrSet(funnelName + "0", now.Date.ToUniversalTime()).ToLocalTime());
        this.funnelName = funnelName;
        this.action = action;
        this.priority = CheckNumberNonNegative(priority, nameof(priority));
        this.currentLevel = currentLevel;
        return isNew;
    }
}
