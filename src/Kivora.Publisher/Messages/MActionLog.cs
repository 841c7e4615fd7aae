/*
 * Links each action to the one before it through the shared Trail. The constructor that takes a
 * name reads the previous action and its time, then stores its own, so the order of building
 * decides the chain, not the order of sending.
 */
namespace Merido.MeridoAnalytics;

/// <summary>A move from the last action to the next. Once one is built, stops and continues are reported as actions too.</summary>
public class MActionLog : BaseMeridoLog
{
    public string? aFrom;
    public string? aTo;
    public int aTime;

    public MActionLog() { }

    public MActionLog(string actionName)
    {
        var trail = Trail.Instance;
        var now = MTime.CurrentTimeSec();
        // With a session start of 1000, a first action at 1030 gets aTime 30, and a second at 1045
        // gets 15.
        var since = trail.LastActionTime == -1 ? PlayTimeCheckService.SessionStartTime : trail.LastActionTime;
        // Replaces the play-time session id that the base initializer put here.
        sessionUid = trail.SessionGuid;
        aFrom = trail.LastAction;
        aTo = actionName;
        aTime = (int)(now - since);
        // Must follow the reads above, or the action would name itself as its own predecessor.
        trail.LastAction = actionName;
        trail.LastActionTime = now;
    }

    public static string SessionGuid => Trail.Instance.SessionGuid;
    public static string LastAction => Trail.Instance.LastAction;

    /// <summary>Unix seconds; -1 before the first action.</summary>
    public static long LastActionTime => Trail.Instance.LastActionTime;

    public override string Event => "m_sdk_action_data";

    private sealed class Trail : MSingleton<Trail>
    {
        public Trail()
        {
            MGameObj.OnGameContinue += (_, _) => new MActionLog("GameContinue").Send();
            MGameObj.OnGameStop += (_, _) => DataWrapper.SendAlone(new MActionLog("GameStop"));
        }

        public string SessionGuid { get; } = Guid.NewGuid().ToString();
        public string LastAction { get; set; } = "GameStart";
        public long LastActionTime { get; set; } = -1;
    }
}
