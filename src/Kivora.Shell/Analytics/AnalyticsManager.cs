/*
 * Turns what happens in a play into reports: named events go through Send to the analytics
 * backend, funnel and level messages through CustomMeridoLog, and milestones to the attribution
 * service. The preferences remember what has happened before, with MarkOnce keeping a key for a
 * first time and Raise keeping counters, so a replay is still known after a restart. A first win
 * is judged twice: LogLevelCompleteAnalytics goes by a stored key, and LogWinLevel by the stars in
 * the save data.
 */
using Kivora;
using Kivora.Config;
using Kivora.Core;
using Kivora.SaveData;
using Kivora.Services;
using Merido.MeridoAnalytics;

/// <summary>The shell's one way to report play: to the analytics backend, the attribution service and the publisher.</summary>
public sealed class AnalyticsManager : RunService<AnalyticsManager>
{
    private const int LastCheckPointLevel = 50;
    private const int LastWinEventLevel = 100;
    private const string WinCountKey = "win_count";

    /// <summary>The numbers of completed levels that are attribution milestones.</summary>
    public readonly List<int> AppsFlyLevels = [3, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50];

    public bool ISGunMode { get; set; }

    private static Preferences Preferences => Platform.Current.Preferences;
    private static CustomMeridoLog Publisher => CustomMeridoLog.Instance;

    public void LogGameState(OpenGameState state) => Publisher.LogFunnelOpenGame(state);

    /// <summary>Sent once per level and check point, or again after a send that failed.</summary>
    public void LogLevelCheckPoint(int level, string gameState)
    {
        Log.Error($"======================= LEVEL {gameState} CHECK POINT {level}");
        var key = $"{level}_{gameState}";
        // Send comes last in the condition, so a level above 50 or a key already stored sends
        // nothing. Level 7 with "start" has the key "7_start" and sends "start_level_7". MarkOnce
        // would not do here, since it stores the key before anything is sent.
        if (level <= LastCheckPointLevel && !Preferences.HasKey(key) && Send($"{gameState}_level_{level}"))
            Preferences.SetInt(key, 0);
    }

    public void LogLevelCompleteAnalytics(int level, int time)
    {
        // Decides only whether the completion counts as new. The "level_complete" event below goes
        // out for replays too.
        var isFirst = MarkOnce($"pass_{level}", 0);
        Log.Error($"============ LEVEL WIN {level} {(isFirst ? LevelStatus.Pass : LevelStatus.ReplayPass)}");
        if (isFirst)
            ReportNewCompletion();
        Log.Error($"======================= LEVEL COMPLETE CHECK {level} {time}");
        Send("level_complete", new("level", level), new("timeplayed", time));
    }

    public void LogLevelFailAnalytics(int level, int time)
    {
        var status = MarkOnce($"failed_{level}", 0) ? LevelStatus.Fail : LevelStatus.ReplayFail;
        Log.Error($"============ LEVEL FAIL {level} {status}");
        // Raised on every failure, replays included, so the event carries the total for this level
        // with the present failure counted.
        var count = Raise($"failed_{level}_count");
        Send("level_fail", new("level", level), new("failcount", count));
        Log.Error($"======================= LEVEL FAIL CHECK {count}");
    }

    public void LogStartLevel(Category category, int levelID)
    {
        // A start from a particular tab sends the tab's property and funnel step, and no level
        // message. Only a start from the whole list goes on to the lines below.
        if (category != Category.All)
        {
            Publisher.LogTabLevelProperty(category, levelID);
            Publisher.FunnelLevel(category, levelID);
            return;
        }
        Publisher.LogLevelAll(levelID, LevelStatus.Start, 0);
        // The key names no level, so only the first start that gets here is reported, whichever
        // level it is.
        if (MarkOnce("first_play_level", 1))
            Publisher.LogFirstPlayLevelProperty(levelID);
    }

    /// <summary>Must come before the win's stars are recorded, by which it tells a first win from a replay.</summary>
    public void LogWinLevel(int levelID, Category category, int levelPlayTime)
    {
        var position = LevelConfigSO.Current.CategoryConfigSO.GetLevelIndex(category, levelID);
        // Stored for every category as a place counted from 1, so index 4 is kept as 5.
        // FunnelLevel reads it back at a later start on the same tab.
        MeridoSDK.Instance.SetLastLevelPlay(category, position + 1);
        if (category == Category.All && UserData.Current.GetLevel(levelID) is { } entry)
            Publisher.LogLevelAll(levelID, entry.Star == 0 ? LevelStatus.Pass : LevelStatus.ReplayPass, levelPlayTime);
    }

    public void LogFailLevel(int levelID, Category category, int levelPlayTime)
    {
        if (category != Category.All || UserData.Current.GetLevel(levelID) is not { } entry)
            return;
        // The stars are tested first, so failing a level that has been won is a replay and leaves
        // the mark unset. Without stars, the first failure sets the mark and later ones count as
        // replays.
        var isFirst = entry.Star == 0 && MarkOnce($"fail_{levelID}", 1);
        Publisher.LogLevelAll(levelID, isFirst ? LevelStatus.Fail : LevelStatus.ReplayFail, levelPlayTime);
    }

    public void LogFirstUnlockLevelProperty(int unlocklevelID)
    {
        if (MarkOnce("first_unlock_level", 1))
            Publisher.LogFirstUnlockLevelProperty(unlocklevelID);
    }

    public void LogAdsEvent(string eventName, string placement, string error)
    {
        if (placement != "")
            Send(eventName, new("placement", placement), new("error", error));
        else if (error == "")
            Send(eventName, new EventParameter("placement", placement));
        else
            Send(eventName);
    }

    public void LogLevelWinEvent(int level)
    {
        // Three digits keep the names in order when sorted: level 7 sends "win_level_007", and
        // level 101 sends nothing.
        if (level <= LastWinEventLevel)
            Send($"win_level_{level:D3}");
    }

    public void LogEventInGame(string eventName, string modeName, string selectValue) =>
        Send(eventName, new EventParameter(modeName, selectValue));

    public void LogWeaponSelectedEvent(string evName, string gunName) => LogEventInGame(evName, "gun_name", gunName);

    public int GetLevelCount() => Preferences.GetInt(WinCountKey);

    /// <summary>
    /// Takes no number: it adds one to the win count that GetLevelCount reads.
    /// </summary>
    public void SetLevelCount() => Raise(WinCountKey);

    /// <summary>Sends an event to the backend. A failure is logged, and answered with false.</summary>
    internal static bool Send(string name, params ReadOnlySpan<EventParameter> parameters)
    {
        // Every exception is caught, so a failing backend cannot interrupt play.
        // LogLevelCheckPoint relies on the false answer to leave its key unset and try again.
        try
        {
            Platform.Current.Analytics.LogEvent(name, parameters);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"{e}");
            return false;
        }
    }

    protected override void OnRegistered() => LogGameState(OpenGameState.open_app);

    /// <summary>Stores the preference, and answers whether it was new.</summary>
    private static bool MarkOnce(string key, int value)
    {
        // The presence of the key is the mark. The value is not looked at, so callers may pass 0
        // or 1 alike.
        if (Preferences.HasKey(key))
            return false;
        Preferences.SetInt(key, value);
        return true;
    }

    private static int Raise(string counter)
    {
        var count = Preferences.GetInt(counter) + 1;
        Preferences.SetInt(counter, count);
        return count;
    }

    private void ReportNewCompletion()
    {
        Platform.Current.Attribution.SendEvent("af_level_achieved");
        Log.Error("====================af_level_achieved");
        // Counts newly completed levels, not level numbers. If levels 1, 2 and 9 are the first
        // three completed, the third sends "af_complete_3_level"; a count of 4 is no milestone and
        // stops below.
        var count = Raise("Level_completed");
        if (!AppsFlyLevels.Contains(count))
            return;
        Platform.Current.Attribution.SendEvent($"af_complete_{count}_level");
        Log.Error($"============ af_complete_{count}_level");
    }
}
