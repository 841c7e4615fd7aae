/*
 * Plays one long session through the pointer, from the consent form to the settings, then restarts
 * and checks what was kept. The steps build on each other: keys, stars and unlocked levels left by
 * one are what the next expects, so they cannot be reordered without changing the numbers. Click,
 * WatchAd and OpenTab do the waiting between taps.
 */
using Framework;
using Kivora.Core;
using Kivora.UI;
using Kivora.UI.RateUs;

namespace Kivora.Shell.Tests;

/// <summary>A new player's first session. Nothing but the pointer touches the game.</summary>
public sealed class JourneyTests : DialogTest
{
    [Fact]
    public void AFirstSessionMeetsEveryDialogAndARestartFindsItAllKept()
    {
        AgreeOnTheFirstStart();
        VisitEveryTab();
        TakeAHintAndSkip();
        WinTheNextLevelAndRate();
        ReviveOnceAndThenLose();
        RunOutOfKeysAndEarnBothRewards();
        UnlockALevel();
        UnlockAndWinASeasonalLevel();
        SwitchTheMusicAndVibrationOff();

        Relaunch(secondsLater: 10);
        Seconds(2);

        Assert.Null(Game.Scenes.Find<ConsentForm>());
        // Level 11 was skipped for two stars and 1 was won with three, which opened 2. Level 3 was
        // unlocked by an advertisement but not played, and 12 was lost.
        Assert.Equal(
            [(1, 3), (2, 0), (3, 0), (11, 2), (12, 0)],
            Home.LevelItems.Where(tile => !tile.IsLocked).Select(Result).Order()
        );
        // Both rewards added a key, and the seasonal play cost none because the key-free hour was
        // running.
        Assert.Equal((2, true), (Save.KeyCount, Home.IsUseKey));
        Assert.Equal((true, false), (AudioManager.Instance.IsMuteMusic, AudioManager.Instance.IsMuteSound));
        Assert.False(VibrationManager.Instance.IsVibrationOn);
        Click(Home._easterButton);
        Assert.Equal([(1, 0), (2, 3)], Spring.LevelItems.Select(Result));
    }

    private static (int Id, int Stars) Result(LevelItemUI tile) =>
        (tile.LevelId, tile._stars.Count(star => star.Node.Active));

    private void AgreeOnTheFirstStart()
    {
        AsksForConsent = true;
        // The launch is only begun here, because the game is not ready until the form has been
        // answered.
        BeginLaunch();
        Until(() => Game.Scenes.Find<ConsentForm>() is not null);
        Click(Game.Scenes.Find<ConsentForm>()!.AgreeButton);
        Until(() => MainManager.Instance.IsReady);
        Assert.Equal([Home], Showing);
    }

    private void VisitEveryTab()
    {
        foreach (var category in Enum.GetValues<Category>())
        {
            OpenTab(category);
            Assert.Equal(category, Assert.Single(Home._listThumnailCategory, header => header.Node.Active).Category);
        }
    }

    private void TakeAHintAndSkip()
    {
        OpenTab(Category.Cleaning);
        Click(Tile(Home, 11)._button);
        Assert.Equal([Hud], Showing);

        Click(Hud._hintBTN);
        WatchAd(Confirm._getHint);
        // The hint shows the very sprite that is to be tapped, while time stands still and the
        // level is paused.
        Assert.Same(TinyLevel.Sheet["right"], Hint._hintIMG.Sprite);
        Assert.Equal((0, ELevelState.Pause), (Time.Scale, State));
        Click(Hint._continueBTN);

        Click(Hud._skipBTN);
        WatchAd(Skip._btnSkip);
        Seconds(2);
        Assert.Equal([Win], Showing);
        // A skip passes the level with two stars, a win without mistakes gives three.
        Assert.Equal(2, StarsShown);
    }

    private void WinTheNextLevelAndRate()
    {
        Click(Win._nextButton);
        // Level 1 follows 11 in the Cleaning tab. The two plays so far have taken the keys from 5
        // to 3.
        Assert.Equal((1, 3), (Manager.CurLevelConfig?.LevelId, Save.KeyCount));
        WinTinyLevel();
        // The win dialog comes with a delay, so the level's own buttons are still the only view.
        Assert.Equal([Hud], Showing);

        // The skip brought up the first win dialog; this is the second, and the rating popup comes
        // with it.
        var rating = View<RateUsPopup>();
        Click(rating._btnArray[4]);
        Until(() => !rating.IsShowing);
        Assert.Equal(3, StarsShown);
        Click(Win._homeButton);
        Assert.Equal([Home], Showing);
    }

    private void ReviveOnceAndThenLose()
    {
        OpenTab(Category.MasterChef);
        Click(Tile(Home, 12)._button);
        MakeFiveMistakes();
        WatchAd(Revive._freeButton);
        Assert.Equal((5, 1, ELevelState.Playing), (HeartHandler.Instance.HeartAmount, Time.Scale, State));

        MakeFiveMistakes();
        // A play offers one revival. The second time the hearts run out, the lose dialog comes
        // without it.
        Assert.Equal([Hud, Lose], Showing);
    }

    private void RunOutOfKeysAndEarnBothRewards()
    {
        // Three keys were left before level 12. That play, this retry and the next play take one
        // each, and quitting gives none back.
        Click(Lose._retryBTN);
        Quit();
        Click(Tile(Home, 12)._button);
        Quit();
        Assert.Equal("0/5", Home._keyCounter.Count.Text);

        // Without a key the tile opens the key popup instead of the level.
        Click(Tile(Home, 12)._button);
        WatchAd(Keys._watchAdsButton);
        Until(() => !Keys.IsShowing);
        Assert.Equal("1/5", Home._keyCounter.Count.Text);

        Click(Home._keyCounter.AddButton);
        WatchAd(Keys._unlimitedButton);
        // The reward for the key-free hour adds a key too, so the count goes from 1 to 2.
        Assert.Equal((2, true), (Save.KeyCount, Home._infiniteKey.Active));
    }

    private void UnlockALevel()
    {
        OpenTab(Category.Treatment);
        Click(Tile(Home, 3)._button);
        WatchAd(View<UnlockLevelPopupUI>()._watchAdsButton);
        Assert.True(Tile(Home, 3)._unlockAnimation.Node.Active);
    }

    private void UnlockAndWinASeasonalLevel()
    {
        Click(Home._easterButton);
        Click(Tile(Spring, 2)._button);
        WatchAd(View<UnlockEasterLevelPopupUI>()._watchAdsButton);
        // The level starts by itself once the advertisement has been watched; the tile needs no
        // second tap.
        Until(() => Hud.IsShowing);
        WinTinyLevel();
        Click(Win._nextButton);
        // There is no seasonal level after 2, so the next button leads back to the seasonal
        // screen.
        Assert.Equal([Spring], Showing);
        Click(Spring._backButton);
    }

    private void SwitchTheMusicAndVibrationOff()
    {
        Click(Home._settingsButton);
        Click(Settings._musicButton);
        Click(Settings._vibrateButton);
        Assert.Equal(
            (true, false, false),
            (Settings._goSoundOn.Active, Settings._goMusicOn.Active, Settings._goVibrateOn.Active)
        );
        Click(Settings._privacyButton);
        Click(Game.Scenes.Find<ConsentForm>()!.DeclineButton);
        Click(Settings._closeButton);
        Assert.Equal([Home], Showing);
    }

    private void OpenTab(Category category)
    {
        // The tabs share a cooldown, and a tap within it would be dropped without a sign.
        Seconds(CategoryItemUI.ClickCooldown + 0.1f);
        var tab = Home._listCategoryItem.Single(item => item.Category == category)._button;
        // A tab outside the visible part of the strip cannot be tapped, so the active arrow brings
        // it in first; the half second lets the slide end.
        if (!tab.CanBeTapped)
        {
            Click(Home._nextCategory.Node.Active ? Home._nextCategory : Home._nextLeftCategory);
            Seconds(0.5f);
        }
        Click(tab);
    }

    private void Quit()
    {
        Click(Hud._homeBTN);
        Click(Confirm._yesBtn);
    }
}
