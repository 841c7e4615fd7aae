using Kivora.Core;
using Kivora.Services;

/// <summary>Decides at each return to the game whether it is a moment for an app-open advertisement. None is ever shown.</summary>
public sealed class AppOpenAdManager : RunService<AppOpenAdManager>
{
    private const float CheckDelay = 0.3f;

    /// <summary>True until the home screen has been shown.</summary>
    public bool isStart = true;

    public static ref bool ConfigResumeApp => ref State.ConfigResumeApp;

    /// <summary>A full-screen advertisement is showing, or has only just ended.</summary>
    public static ref bool ResumeFromAds => ref State.ResumeFromAds;

    /// <summary>The player left through a native advertisement. It starts true, to hold off the first check.</summary>
    public static ref bool IsAdClick => ref State.IsAdClick;

    private static Flags State => Game.Current.Shared<Flags>();

    public void ShowAdIfAvailable(Action actionDone) => actionDone();

    protected override void OnApplicationPause(bool paused)
    {
        Log.Error("============================ PAUSE ");
        Platform.Current.AudioAds.OnApplicationPause(paused);
        if (!paused)
            AfterRealTime(CheckDelay, CheckReturn);
    }

    private void CheckReturn()
    {
        Log.Error(
            $"============================ CHECK SHOW {ConfigResumeApp} {!ResumeFromAds} {!isStart} {!IsAdClick}"
        );
        if (ConfigResumeApp && !ResumeFromAds && !isStart && !IsAdClick)
            ShowAdIfAvailable(() => { });
        IsAdClick = false;
    }

    private sealed class Flags
    {
        public bool ConfigResumeApp = true;
        public bool ResumeFromAds;
        public bool IsAdClick = true;
    }
}
