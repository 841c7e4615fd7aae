/*
 * Checks a launch and the quiet running after it: the loading screen and its hand-over to the
 * scenes, an unusable stored loading time, and the memory a resting play allocates. The tests
 * advance the game themselves with Seconds, Frames or Until, so each assertion holds for the
 * moment reached by the calls before it.
 */
using Framework;
using Kivora.Core;
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Shell.Tests;

public sealed class StartupTests : ShellTest
{
    [Fact]
    public void TheBarRunsTo99AndGivesWayToTheTwoScenes()
    {
        Launch();
        Game.Quit();
        Restart();
        BeginLaunch();
        // Taken while the screen is up, since its label is still read after the hand-over, when
        // Exists is false.
        var loading = Game.Scenes.Find<LoadingUI>()!;
        Seconds(1);
        Assert.True(loading.IsShowing);
        Assert.InRange(loading._loadingBarImage.FillAmount, 0.1f, 0.9f);
        Assert.Equal(EMusic.BGM, Game.Scenes.Find<MusicChannel>()?.MusicKey);

        Until(() => MainManager.Instance.IsReady);
        Frames();
        Assert.Equal("Loading 99%", loading._loadingLabel.Text);
        Assert.False(loading.Exists());
        Assert.Equal(["Home", "Game"], Game.Scenes.Loaded.Select(scene => scene.Name));
        Assert.DoesNotContain(Game.Root.Branch(), node => node.Name.StartsWith("Temp Instance"));
    }

    [Fact]
    public void AStoredLoadingTimeThatWouldNeverEndIsSetAside()
    {
        var preferences = Platform.Headless(Folder.Path).Preferences;
        preferences.SetInt("time_load_startapp", int.MaxValue);
        // Must be saved before Launch, whose platform is another instance and meets the value only
        // through the shared folder.
        preferences.Save();
        var lines = new List<string>();
        Game.Logged += (_, line) => lines.Add(line);

        Launch();

        Assert.Single(lines, line => line.StartsWith("Could not read the preference time_load_startapp ("));
        Assert.Equal(6, Platform.Current.Preferences.GetInt("time_load_startapp"));
    }

    [Fact]
    public void ARestingPlayAllocatesNothing()
    {
        Launch();
        Play(TestLevels.WithHearts);
        Seconds(3);

        // The quietest of several stretches, since a count-down rewrites its label once a second.
        var least = Enumerable
            .Range(0, 5)
            .Min(_ =>
            {
                // One stretch of 20 frames without a byte is enough to pass, whereas garbage made
                // on every frame would show in all five.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frames(20);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
        Assert.Equal(0, least);
    }
}
