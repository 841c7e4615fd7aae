namespace Merido.MeridoAnalytics;

/// <summary>Measures the time played, and reports each stretch from a start or continue to the next stop.</summary>
public static class PlayTimeCheckService
{
    public const string TotalTimeKey = "USER_TOTAL_TIME";

    public static string SessionUid => State.Instance.SessionUid;

    /// <summary>Unix seconds.</summary>
    public static long SessionStartTime => State.Instance.SessionStartTime;

    /// <summary>All seconds played on this installation, the running stretch included.</summary>
    public static long SessionsSum => State.Instance._sessionsSum + CurrentSessionTime();

    public static void Init()
    {
        State.Instance.BeginStretch();
        State.Instance.SessionStartTime = State.Instance._lastPause;
        MGameObj.OnGameStop += (_, _) => SaveTotalTime();
        MGameObj.OnGameContinue += (_, _) => State.Instance.BeginStretch();
    }

    // Never negative, should the computer's clock be set back.
    public static long CurrentSessionTime() => Math.Max(0, MTime.CurrentTimeSec() - State.Instance._lastPause);

    public static void SaveTotalTime() =>
        DataWrapper.SendAlone(
            new MSessionLog(TotalTimeKey, TimeSpan.FromSeconds(CurrentSessionTime())),
            mirrored: AnalyticConfigs.Instance.mCoreAnalyticTesting
        );

    private sealed class State : MSingleton<State>
    {
        public State()
        {
            BeginStretch();
            SessionStartTime = _lastPause;
        }

        public string SessionUid { get; } = Guid.NewGuid().ToString();
        public long SessionStartTime { get; set; }
        public long _lastPause;
        public long _sessionsSum;

        public void BeginStretch()
        {
            _lastPause = MTime.CurrentTimeSec();
            _sessionsSum = MDataPool.Instance.GetOrDefault(MSessionLog.TotalKeyOf(TotalTimeKey), 0L);
        }
    }
}
