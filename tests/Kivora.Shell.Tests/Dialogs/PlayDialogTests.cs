/*
 * Checks the dialogs around a running level: hints, quitting, skipping, reviving, winning, buying
 * keys and rating. Each test launches, usually straight into a small level, and brings about one
 * awkward moment, such as a win behind an open dialog or a tap while one slides. Click waits until
 * a button is ready, whereas Tap and Press act at once, so the choice between them is part of what
 * is tested.
 */
using Framework;
using Kivora.Core;
using Kivora.Key;
using Kivora.Services;
using Kivora.UI.RateUs;

namespace Kivora.Shell.Tests;

public sealed class PlayDialogTests : DialogTest
{
    [Fact]
    public void AHintIsPaidForOncePerPicture()
    {
        LaunchInto(TestLevels.First);
        Click(Hud._hintBTN);
        Click(Confirm._getHint);
        // Closing the card early earns nothing, so no hint opens and the level is back.
        Click(Card!.CloseButton);
        Seconds(1);
        Assert.Equal([Hud], Showing);

        Click(Hud._hintBTN);
        WatchAd(Confirm._getHint);
        Click(Hint._continueBTN);
        // The hint is now paid for: the advertisement mark is gone, and the next tap opens the
        // hint without asking first.
        Assert.False(Hud._hintAdsIMG.Node.Active);
        Click(Hud._hintBTN);
        Assert.Equal([Hud, Hint], Showing);

        Click(Hint._continueBTN);
        // The right tap moves the level on to its next picture, whose hint has to be paid for
        // again.
        Tap(TinyLevel.Right);
        Assert.True(Hud._hintAdsIMG.Node.Active);
    }

    [Fact]
    public void ADialogKeepsPressesFromTheLevelAndTakesNoneWhileItSlides()
    {
        LaunchInto(TestLevels.First);
        Click(Hud._homeBTN);
        Seconds(0.3f);
        // Tap does not wait, so it lands while the dialog is still sliding and must not quit. The
        // presses that would win the level are then kept from it by the dialog, and its step stays
        // at 0.
        Tap(Confirm._yesBtn);
        WinTinyLevel();
        Assert.Equal(ELevelState.Pause, State);

        Click(Confirm._noBtn);
        Assert.Equal((ELevelState.Playing, 0), (State, Manager.CurLevelInstance?.CurrentStepIndex));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("skip")]
    [InlineData("revive")]
    public void AWinBehindADialogClosesItAndStaysAWin(string dialog)
    {
        // This level has hearts, which the revive case needs to get its dialog.
        LaunchInto(TestLevels.WithHearts);
        if (dialog == "revive")
            MakeFiveMistakes();
        else
            Click(dialog == "quit" ? Hud._homeBTN : Hud._skipBTN);

        Manager.WinLevel(1);
        Seconds(3);
        Assert.Equal([Win], Showing);
        Assert.Equal((ELevelState.Win, 3), (State, StarsShown));
    }

    [Fact]
    public void AtAWinTheHudTakesNoPressAndFadesAwayAndTheLevelsBunnyGoesWithTheDialog()
    {
        LaunchInto(TestLevels.First);
        // A mascot inside the level's own node, used to see when the level's figures disappear.
        var guest = Kivora.UI.Mascot.Add(Manager.CurLevelInstance!.Node, Vector2.Zero, 400).Node;
        WinTinyLevel();
        Assert.Equal([Hud], Showing);
        Assert.False(Hud._homeBTN.CanBeTapped);
        Tap(Hud._homeBTN);
        Assert.Equal([Hud], Showing);
        Seconds(LevelManager.HudLeaveSeconds + 0.1f);
        Assert.Empty(Showing);

        Until(() => Win.IsShowing);
        // The mascot is still there when the win dialog begins to show, and gone once it has
        // settled.
        Assert.True(guest.Active);
        Seconds(1);
        Assert.Equal([Win], Showing);
        Assert.False(guest.Active);
    }

    [Fact]
    public void APlayThatEndsTakesItsDelayedWinDialogAlong()
    {
        LaunchInto(TestLevels.First);
        WinTinyLevel();
        Manager.BackToHomeMenu();
        // Waits for twice the delay, so a win dialog still pending from the ended play would have
        // appeared.
        Seconds(2 * TinyLevel.WinDelay);
        Assert.Equal([Home], Showing);
    }

    [Theory, InlineData(0.6f, false), InlineData(2.5f, false), InlineData(0.6f, true), InlineData(2.5f, true)]
    public void TheWinDialogsReplayTakesTheFirstTapOnceItIsSeen(float after, bool wasRated)
    {
        LaunchInto(TestLevels.First);
        // One earlier showing makes this win dialog the second, which brings the rating popup
        // along.
        if (wasRated)
            Platform.Current.Preferences.SetInt(Kivora.UI.WinPopupUI.ShowingsKey, 1);
        WinTinyLevel();
        Until(() => Win.IsShowing);
        if (wasRated)
        {
            var rating = View<Kivora.UI.RateUs.RateUsPopup>();
            Click(rating._btnArray[4]);
            Until(() => !rating.IsShowing);
        }
        Seconds(after);
        var play = Manager.CurLevelInstance;
        // Pressed without waiting for the button to be ready, since the very first tap has to
        // count, 0.6 seconds in as well as 2.5. The six held frames resemble a real finger.
        Press(Win._replayButton.Frame.WorldRect.Center);
        Frames(6);
        Release();
        Seconds(1);
        Assert.False(Win.IsShowing);
        // A replay builds a new level instance, so the old one must no longer be the current one.
        Assert.NotSame(play, Manager.CurLevelInstance);
    }

    [Fact]
    public void APassedLevelIsSkippedWithoutAnAdvertisement()
    {
        LaunchInto(TestLevels.First);
        WinTinyLevel();
        Click(Win._replayButton);
        Assert.False(Hud._skipAdsIMG.Node.Active);
        Click(Hud._skipBTN);
        Click(Confirm._nextLevel);
        // The skip goes through a plain confirmation, and the level is then saved with two stars.
        Assert.Equal((true, 2), (Win.IsShowing, Save.GetLevel(11)?.Star));
    }

    [Fact]
    public void GivingUpOffersASkipThatPassesTheLevel()
    {
        LaunchInto(TestLevels.WithHearts);
        MakeFiveMistakes();
        Assert.False(HeartHandler.Instance.heartShowcase.Node.Active);
        Click(Revive._homeButton);
        // Turning down the revival leads to the lose dialog with time still frozen and no replay
        // button. The skip there sets time going again.
        Assert.Equal((0, false), (Time.Scale, Lose._replayBTN.Node.Active));

        Click(Lose._skipLevelBTN);
        Assert.Equal([Home], Showing);
        Assert.Equal((1, 2), (Time.Scale, Save.GetLevel(12)?.Star));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplayWithoutKeysWaitsForTheRewardAndADeclinedOneIsForgotten(bool watches)
    {
        LaunchInto(TestLevels.First);
        // The launch into the level used one of the five keys, so taking four leaves none for the
        // replay.
        KeyManager.Instance.UseKey(4);
        WinTinyLevel();
        Click(Win._replayButton);
        Assert.Equal([Win, Keys], Showing);
        if (!watches)
        {
            Click(Keys._closeButton);
            // Opens the popup again with no replay waiting behind it. The reward then just closes
            // it and the win dialog stays, whereas in the other case the replay starts.
            Keys.OnShow();
        }

        WatchAd(Keys._watchAdsButton);
        Until(() => !Keys.IsShowing);
        Assert.Equal([watches ? Hud : Win], Showing);
    }

    /// <summary>
    /// Stars are counted from 0, so 3 is the fourth star, which never reaches the store. With the
    /// fifth, a failure of either the request or the launch opens the store page, and success of
    /// both opens none.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, false)]
    [InlineData(4, false, false, false)]
    [InlineData(4, true, false, true)]
    [InlineData(4, false, true, true)]
    public void OnlyTheFifthStarAsksTheStoreWhosePageStandsInForAFailedReview(
        int star,
        bool requestFails,
        bool launchFails,
        bool opensPage
    )
    {
        var browser = new RecordingBrowser();
        Launch();
        (Platform.Current with { Review = new Store(requestFails, launchFails), Browser = browser }).Install(Game);
        var rating = UIManager.Instance.Show<RateUsPopup>()!;

        Click(rating._btnArray[star]);
        // The second click on the same star confirms that the page is opened just once.
        Click(rating._btnArray[star]);
        Until(() => !rating.IsShowing);
        Assert.Equal(opensPage ? ["market://details?id=com.kivora.game"] : [], browser.Opened);
    }

    [Theory, InlineData(4, true), InlineData(1, false)]
    public void TheFifthStarIsThankedForWhereTheStoreWouldShowItsSheet(int star, bool isThanked)
    {
        Launch();
        var rating = UIManager.Instance.Show<RateUsPopup>()!;
        Click(rating._btnArray[star]);
        Until(() => !rating.IsShowing);
        var toast = Game.Scenes.Find<Kivora.UI.Toast>()!;
        // Without a store to show its sheet, the fifth star gets a thank-you toast and the second
        // star gets none. The message is gone within three seconds.
        Assert.Equal(isThanked ? [NoStoreReview.Thanks] : Array.Empty<string>(), toast.Messages);
        Seconds(3);
        Assert.Empty(toast.Messages);
    }

    /// <summary>
    /// Answers within the call itself, so a test meets no delay between a request and its outcome.
    /// Each of the two steps can be made to fail separately.
    /// </summary>
    private sealed class Store(bool requestFails, bool launchFails) : IAppReview
    {
        public void RequestFlow(Action<ServiceError?> onDone) => onDone(requestFails ? new(1, "No store.") : null);

        public void LaunchFlow(Action<ServiceError?> onDone) => onDone(launchFails ? new(2, "No prompt.") : null);
    }
}
