/*
 * Takes the game from its first scene to the home screen in one asynchronous run that nothing
 * awaits. StartUp initialises the data, applies the saved switches, shows the bar for a bounded
 * time, then loads the two scenes one after the other. ShowHome finishes the job as the callback
 * given to the app-open ad, and only there does IsReady become true.
 */
using Kivora.SaveData;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>Runs the start-up: the save record, the loading bar, the two scenes, and then the home screen.</summary>
public sealed class MainManager : MonoSingleton<MainManager>
{
    public required Canvas _loadingCanvas;
    public required LoadingUI _loadingUI;

    /// <summary>The start-up has run to its end.</summary>
    public bool IsReady { get; private set; }

    protected override void OnStart()
    {
        // Lets this node outlive the non-additive load of the home scene. The loading canvas hangs
        // under it and survives too, so StartUp has to destroy that itself.
        Game.Current.Scenes.Keep(Node);
        StartUp().Forget();
    }

    private static void ApplySwitches(UserData userData)
    {
        AudioManager.Instance.IsMuteMusic = !userData.HasMusic();
        AudioManager.Instance.IsMuteSound = !userData.HasSound();
        // With IsPreferenceSave off, this setter writes the value back to the save record it came
        // from.
        VibrationManager.Instance.IsVibrationOn = userData.HasVibration();
    }

    private async Task StartUp()
    {
        await WaitFrames();
        DataManager.Instance.Init();
        await WaitFrames();
        ApplySwitches(UserData.Current);

        _loadingUI.OnInit(null);
        _loadingUI.OnShow();
        // A remote value below 0 counts as 0. The bar and the wait share the result, so they cover
        // the same span.
        var loadingSeconds = Math.Clamp(
            RemoteConfigControl.instance.time_load_startapp,
            0,
            Kivora.Services.Settings.LongestLoading
        );
        _loadingUI.RunLoadingAnimation(loadingSeconds);
        AudioManager.Instance.PlayMusic(EMusic.BGM, 1);
        await WaitSeconds(loadingSeconds);

        await Load(GameShell.HomeScene, isAdditive: false);
        await Load(GameShell.GameScene, isAdditive: true);
        await WaitFrames();
        _loadingCanvas.Node.Destroy();
        AnalyticsManager.instance.LogGameState(OpenGameState.loading);
        AppOpenAdManager.instance.ShowAdIfAvailable(ShowHome);
    }

    /// <summary>A scene that fails to load ends the start-up there.</summary>
    private OwnedWait Load(string scene, bool isAdditive)
    {
        var isLoaded = false;
        StartRoutine(SceneUtils.CRLoadSceneAsync(scene, isAdditive, setActive: isAdditive, () => isLoaded = true));
        return WaitUntil(() => isLoaded);
    }

    private void ShowHome()
    {
        UIManager.Instance.Show<HomeScreenUI>();
        AnalyticsManager.instance.LogGameState(OpenGameState.home);
        AppOpenAdManager.instance.isStart = false;
        AdsManager.instance.ShowBanner();
        IsReady = true;
    }
}
