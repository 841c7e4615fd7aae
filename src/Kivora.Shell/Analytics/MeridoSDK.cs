/*
 * Starts the publisher kit, measures plays and modes on the game clock, and keeps a level for each
 * category in the preferences. Plays and modes have separate start marks, so starting a play does
 * not disturb the time of a mode.
 */
using Kivora;
using Kivora.Services;
using Merido.MeridoAnalytics;
using Merido.MeridoCore;

/// <summary>Starts the publisher kit, times plays in game time, and remembers the last level won on each tab.</summary>
public sealed class MeridoSDK : MonoSingleton<MeridoSDK>
{
    private float startTime;
    private float modeStartTime;
    private float endTime;

    public static MeridoSDK instance => Instance;

    public void StartPlaySession() => startTime = Time.Elapsed;

    public void StartModeSession() => modeStartTime = Time.Elapsed;

    /// <summary>Whole seconds since the play started.</summary>
    public int GetSessionPlay()
    {
        // StartPlaySession must come first, or the time is counted from the clock's zero. The cast
        // drops the fraction: 59.9 seconds gives 59.
        endTime = Time.Elapsed;
        Log.Error($"========= TIME PLAY {endTime - startTime}");
        return (int)(endTime - startTime);
    }

    public void SetLastLevelPlay(Category category, int level)
    {
        Log.Error($"========= SET LAST PLAY {category} {level}");
        Platform.Current.Preferences.SetInt(KeyOf(category), level);
    }

    public int GetLastLevePlay(Category category)
    {
        var level = Platform.Current.Preferences.GetInt(KeyOf(category));
        Log.Error($"========= GET LAST PLAY {level} ");
        return level;
    }

    public void LogSessionMode(string mode)
    {
        endTime = Time.Elapsed;
        var seconds = (int)(endTime - modeStartTime);
        Log.Error($"========= TIME {mode} {seconds}");
        new MSessionLog(mode, TimeSpan.FromSeconds(seconds)).Send();
        // Restarts the mode's clock, so the next call reports only the time since this one.
        StartModeSession();
    }

    protected override void OnStart() => MeridoMain.Init();

    /// <summary>
    /// The category's name is part of the stored key, so renaming a member loses sight of its saved
    /// level.
    /// </summary>
    private static string KeyOf(Category category) => $"cache_{category}";
}
