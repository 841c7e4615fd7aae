using Framework;
using Kivora.Config;
using Kivora.Core;
using Kivora.Desktop;
using Kivora.SaveData;
using Kivora.Services;

namespace Kivora.Testing;

/// <summary>A test that runs the real shell without a window, on a data folder of its own.</summary>
public abstract class ShellTest : GameTest
{
    protected static LevelManager Manager => LevelManager.Instance;
    protected static ELevelState State => Manager.CurLevelState.Value;
    protected static UserData Save => UserData.Current;

    protected TempFolder Folder { get; } = new();
    protected RecordingVibrator Vibrator { get; } = new();

    /// <summary>The catalogue of the next launch.</summary>
    protected IReadOnlyList<LevelEntry> Entries { get; set; } = TestLevels.All;

    /// <summary>Leaves the consent form to the test, which then starts with <see cref="BeginLaunch"/>.</summary>
    protected bool AsksForConsent { get; set; }

    public override void Dispose()
    {
        using (Folder)
            base.Dispose();
    }

    /// <summary>Opens the first scene, and plays no frame.</summary>
    protected void BeginLaunch()
    {
        var platform = Platform.Headless(Folder.Path) with { Vibrator = Vibrator };
        if (!AsksForConsent)
            platform.ConsentRecord.Answer ??= true;
        KivoraGame.Start(Game, platform, Entries);
    }

    /// <summary>Runs the start-up to the home screen.</summary>
    protected void Launch()
    {
        BeginLaunch();
        Until(() => MainManager.Instance.IsReady);
    }

    /// <summary>Quits, or is killed, and launches again on the same folder some seconds later.</summary>
    protected void Relaunch(double secondsLater = 0, bool killed = false)
    {
        if (!killed)
            Game.Quit();
        Restart(Game.Options with { StartTime = Game.Now.AddSeconds(secondsLater) });
        Launch();
    }

    /// <summary>Starts a play as a tile on the level's own tab does.</summary>
    protected GameLevel Play(LevelEntry level)
    {
        Game.Invoke(() => Manager.PlayLevel(level.Id, level.Category, HideScreens, level.Type));
        return Manager.CurLevelInstance!;
    }

    /// <summary>Launches with one level of the test's own making, and starts a play of it.</summary>
    protected T LaunchAndPlay<T>(Func<Node, T> layout, bool useHeart = false)
        where T : GameLevel
    {
        var level = TestLevels.First with { Layout = layout, UseHeart = useHeart };
        Entries = [level];
        Launch();
        return (T)Play(level);
    }

    protected void WinTinyLevel()
    {
        Tap(TinyLevel.Right);
        Tap(TinyLevel.Right);
    }

    protected void Tap(Button button) => Tap(button.Node.Frame.WorldRect.Center);

    private void HideScreens()
    {
        foreach (var screen in Game.Scenes.FindAll<ScreenBase>().Where(screen => screen.IsShowing))
            screen.OnHide();
    }
}
