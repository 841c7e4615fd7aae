/*
 * Drives levels through a launched game and checks what a play leaves in the state, the save, the
 * camera, sounds, vibration and hearts. A test launches first, then starts a level with Play or
 * the manager, ends or leaves it, and reads the shared singletons. Game time moves on when a test
 * asks for it with Seconds or Frames, so timed effects are checked at chosen moments. ZoomingLevel
 * is a level that misbehaves while it is destroyed, to expose a wrong order of teardown and start.
 */
using Framework;
using Kivora.Common;
using Kivora.Core;

namespace Kivora.Shell.Tests;

public sealed class PlayTests : ShellTest
{
    /// <summary>
    /// Keeps the order of the save, so a newly opened level shows up at the end and a level opened
    /// twice would appear twice.
    /// </summary>
    private static int[] OpenIds => [.. Save.Data.Levels.Select(level => level.LevelId)];

    /// <summary>
    /// Once a level is won, further calls to win, skip or lose must change nothing. A second win
    /// would add another 1 to the open ids, and a skip that counted could lower the 3 stars to the
    /// 2 that skipping gives.
    /// </summary>
    [Fact]
    public void AWinIsRecordedOnceAndOpensTheNextLevelOfItsTab()
    {
        Launch();
        Play(TestLevels.First);
        Assert.Equal((ELevelState.Playing, 4), (State, Save.KeyCount));

        WinTinyLevel();
        Assert.Equal(ELevelState.Win, State);
        Manager.ContinueTime();
        Manager.WinLevel(0);
        Manager.SkipLevel();
        Manager.LoseLevel(heartLose: false);

        Assert.NotEqual(ELevelState.Lose, State);
        Assert.Equal(3, Save.GetLevel(11)?.Star);
        Assert.Equal([11, 12, 30, 32, 41, 1], OpenIds);
    }

    [Fact]
    public void NextWalksATabAcrossGapsInTheIdsAndGoesHomeAtItsEnd()
    {
        Launch();
        Play(TestLevels.First);
        List<int> played = [];
        // The walk ends when NextLevel leaves no current level. The limit of 9 stops a walk that
        // circles instead of ending, and the longer list then fails the comparison.
        while (Manager.CurLevelConfig is { } level && played.Count < 9)
        {
            played.Add(level.LevelId);
            Manager.WinLevel(0);
            Manager.NextLevel();
        }

        Assert.Equal([11, 1, 2, 9], played);
        Assert.Equal([11, 12, 30, 32, 41, 1, 2, 9], OpenIds);
        Assert.Equal(ELevelState.None, State);
    }

    /// <summary>
    /// Seasonal ids overlap normal ones, so progress is kept in EasterLevels: level 1 was skipped
    /// for 2 stars and level 2 won for 3. The normal list must stay as it was at launch, and the
    /// level type stays Easter even after going home.
    /// </summary>
    [Fact]
    public void SeasonalLevelsFollowTheirOwnList()
    {
        Launch();
        Play(TestLevels.Seasonal);
        Manager.SkipLevel();
        Assert.True(Manager.IsLevelPlayed());
        Manager.NextLevel();
        Assert.Equal("tiny-easter-2", Manager.CurLevelConfig?.Entry.Slug);

        // There is a normal level 3, but no seasonal one.
        Manager.WinLevel(0);
        Manager.NextLevel();

        Assert.Equal((ELevelState.None, LevelType.Easter), (State, Manager.LevelType));
        Assert.Equal([(1, 2), (2, 3)], Save.Data.EasterLevels.Select(level => (level.LevelId, level.Star)));
        Assert.Equal([11, 12, 30, 32, 41], OpenIds);
    }

    [Fact]
    public void SkippingAfterALossPassesWithTwoStarsAndGoesHome()
    {
        Launch();
        var level = Play(TestLevels.First);
        Manager.LoseLevel(heartLose: true);
        Manager.SkipLevelAndBackHome();

        Assert.Equal((ELevelState.None, 2), (State, Save.GetLevel(11)?.Star));
        Assert.True(Save.IsLevelUnlocked(1));
        Assert.False(level.Exists());
    }

    [Fact]
    public void AnUnknownIdPlaysAnOpenLevel()
    {
        Launch();
        Manager.PlayLevel(999, Category.All);
        Assert.True(Save.IsLevelUnlocked(Manager.CurLevelConfig!.LevelId));
    }

    /// <summary>
    /// On destruction ZoomingLevel sets the size to 5 and reports a win. If that happened after the
    /// new level's StartLevel, the camera would end at 5 instead of 8 and the state would be Win
    /// instead of Playing.
    /// </summary>
    [Fact]
    public void TheOldLevelIsGoneBeforeTheNewOneStarts()
    {
        LaunchAndPlay(node => node.Add<ZoomingLevel>());
        Manager.RestartLevel();
        Frames(2);

        Assert.Equal((new Vector2(1, 2), 8), (Camera.Main.Position, Camera.Main.Size));
        Assert.Equal(ELevelState.Playing, State);
    }

    /// <summary>
    /// Starts a camera move, a zoom with a callback, a looping and a delayed sound, a vibration
    /// loop and a heart mark, then leaves halfway. Going home and restarting must both cancel the
    /// lot.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingOfAPlayOutlivesIt(bool goHome)
    {
        Launch();
        Play(TestLevels.First);
        var calledBack = false;
        CameraController.Instance.DoPosition(3, 3, 1);
        CameraController.Instance.SetSizeWithTween(9, 1, 0, () => calledBack = true);
        AudioManager.Instance.PlaySound(ESound.count_down, isLoop: true);
        AudioManager.Instance.PlaySound(ESound.Wrong_Tool, delay: 5);
        VibrationManager.Instance.VibrateLoop(100, 100);
        HeartHandler.Instance.Correct();
        Seconds(0.5f);

        if (goHome)
            Manager.BackToHomeMenu();
        else
            Manager.RestartLevel();
        // Drops the pulses of the play itself, so one found after the next second can come only
        // from a loop that outlived it.
        Vibrator.Pulses.Clear();
        Seconds(1);

        Assert.Equal((Vector2.Zero, Camera.DefaultSize), (Camera.Main.Position, Camera.Main.Size));
        Assert.DoesNotContain(AudioManager.Instance.SoundChannels, channel => channel.IsPlay);
        Assert.Empty(Vibrator.Pulses);
        Assert.False(calledBack);
        Assert.False(HeartHandler.Instance.isCorrectInStep);
    }

    /// <summary>
    /// Four wrong taps take five hearts down to one. That last heart must not end a play of a level
    /// without hearts, where a wrong tap leaves the state at Playing.
    /// </summary>
    [Fact]
    public void TheFifthWrongActionLosesAndLeftOverHeartsDoNotCountInAPlayWithout()
    {
        Launch();
        Play(TestLevels.WithHearts);
        for (var i = 0; i < 4; i++)
            Tap(TinyLevel.Wrong);
        Assert.Equal((ELevelState.Playing, 1), (State, HeartHandler.Instance.HeartAmount));

        Play(TestLevels.First);
        Tap(TinyLevel.Wrong);
        Assert.Equal(ELevelState.Playing, State);

        Play(TestLevels.WithHearts);
        for (var i = 0; i < 5; i++)
            Tap(TinyLevel.Wrong);
        Assert.Equal(ELevelState.Lose, State);
    }

    [Fact]
    public void ARightActionIsShownOncePerStepForASecond()
    {
        Launch();
        Play(TestLevels.WithHearts);
        var hearts = HeartHandler.Instance;
        var showcase = hearts.heartShowcase.Node;

        hearts.Correct();
        Seconds(0.9f);
        Assert.True(showcase.Active);
        Assert.Equal(1, showcase.Scale.X, tolerance: 0.01);
        // A second Correct in the same step must not restart the second of display: 0.9 + 0.2 =
        // 1.1 seconds after the first call the mark is gone. ReadyForNextStep is what allows it to
        // be shown again.
        hearts.Correct();
        Seconds(0.2f);
        Assert.False(showcase.Active);

        hearts.ReadyForNextStep();
        hearts.Correct();
        Assert.True(showcase.Active);
    }

    [Fact]
    public void VibrationObeysItsSwitchAndKeepsOneLoop()
    {
        Launch();
        var vibration = VibrationManager.Instance;
        vibration.VibrateLoop(100, 1);
        vibration.VibrateLoop(100, 100);
        Seconds(0.25f);
        // The first loop pulses once at amplitude 1 before the second replaces it. The second
        // pulses at once and then at 100 and 200 ms, which makes three within 0.25 seconds.
        Assert.Equal([1, 100, 100, 100], Vibrator.Pulses.Select(pulse => pulse.Amplitude));

        Vibrator.Pulses.Clear();
        // The running loop is not stopped by hand, so the empty list shows that the switch
        // silences it as well as the new single pulse.
        vibration.IsVibrationOn = false;
        vibration.Vibrate(150);
        Seconds(0.25f);
        Assert.Empty(Vibrator.Pulses);
    }

    private sealed class ZoomingLevel : GameLevel
    {
        public override void StartLevel()
        {
            CameraController.Instance.SetPosition(1, 2);
            CameraController.Instance.SetSize(8);
        }

        protected override void OnDestroy()
        {
            CameraController.Instance.SetSize(5);
            LevelManager.Instance.WinLevel(0);
        }
    }
}
