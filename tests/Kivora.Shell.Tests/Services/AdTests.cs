/*
 * Checks the in-house ads: the rewarded card, the rectangle, the native card, and the pause in
 * play that comes with them. Tests reach them through AdsManager and the scene tree, let time pass
 * with Seconds or Until, and compare the outcome with the journal's events. Watch starts a
 * rewarded card and counts rewards in a field that the assertions read. Tests that follow a card
 * to its level set Entries before Launch, so that just two levels can be advertised.
 */
using Framework;
using Kivora.Ads;
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Shell.Tests;

public sealed class AdTests : ServiceTest
{
    private int rewards;

    private static AdsManager Ads => AdsManager.instance;
    private static HomeScreenUI Home => UIManager.Instance.Get<HomeScreenUI>()!;

    private RewardedCard? Card => Game.Scenes.Find<RewardedCard>();
    /// <summary>
    /// Null when no rectangle is showing, which the tests use as the sign that it is hidden.
    /// </summary>
    private Frame? Rectangle => Game.Scenes.Find<HouseAds>()!.Node.GetInChildren<Image>()?.Frame;

    [Fact]
    public void AWatchedCardRewardsOnceAndIsReportedOnceEvenAfterASecondStart()
    {
        Launch();
        // This is the second start. Handlers registered twice would pay out two rewards and double
        // the events below.
        Ads.LoadAd();
        Seconds(1);
        // Clears what the launch and the load have logged, so the list below holds just the events
        // of this one viewing, ending with the load of the next ad.
        Platform.Current.Journal.Clear();
        Watch();
        Assert.Equal(0, Time.Scale);
        Seconds(RewardedCard.Seconds);
        // Running out the card's seconds is not enough: the reward comes when the card goes away.
        Assert.Equal(0, rewards);

        Until(() => Card is null);
        Assert.Equal((1, 1f), (rewards, Time.Scale));
        Assert.Equal(
            [
                "af_rewarded_show",
                "af_rewarded_displayed",
                "ad_impression",
                "ad_revenue",
                "ads_reward_show_success",
                "ads_reward_complete",
                "ads_reward_load",
            ],
            Events.Where(name => name != "reward_ad")
        );
        Assert.Contains("RewardedVideoAdRewardedEvent_get_key", Values("reward_ad", "placement"));
        Assert.True(AppOpenAdManager.ResumeFromAds);
        Seconds(5);
        Assert.False(AppOpenAdManager.ResumeFromAds);
    }

    [Fact]
    public void ClosingEarlyGivesNothingAndAFrozenDialogCanTryAgain()
    {
        Launch();
        // The card must run while game time stands still, and on closing put back the scale it
        // found, here 0, rather than 1.
        Time.Scale = 0;
        Watch();
        Seconds(2.5f);
        Tap(Card!.CloseButton);
        Seconds(5);
        Assert.Equal((0, 0f), (rewards, Time.Scale));

        Watch();
        Until(() => Card is null);
        Assert.Equal((1, 0f), (rewards, Time.Scale));
    }

    /// <summary>
    /// Seven failures at the same moment wait 2, 4, 8, 16, 32, 64 and again 64 seconds, so the
    /// delay doubles up to a cap of 64. The loads that then succeed reset it, which is why the
    /// failure at 66 seconds is retried 2 seconds later, at 68.
    /// </summary>
    [Fact]
    public void FailedLoadsBackOffToAboutAMinute()
    {
        Launch();
        var (events, start) = (Ads.mediation.EventsOf(AdFormat.Rectangle), Time.Elapsed);
        List<int> retries = [];
        events.Loaded.Add(_ => retries.Add((int)MathF.Round(Time.Elapsed - start)));
        for (var failure = 0; failure < 7; failure++)
            events.LoadFailed.Raise(new(0, "No fill."));
        Seconds(66);
        events.LoadFailed.Raise(new(0, "No fill."));
        Seconds(3);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 68], retries);
    }

    [Fact]
    public void TheRectangleIsCentredAndEndsAtEightyEightPercent()
    {
        Launch();
        Ads.ShowMRECsBottom();
        Assert.True(Rectangle!.ScreenRect.Max.Y <= 0.1f, "The card rises from below the screen.");
        // Asking again while the card is rising must not disturb it.
        Ads.ShowMRECsBottom();
        Seconds(1);
        var box = Rectangle!.ScreenRect;
        // The two distances are added, so position and size must both match. The centre lies at
        // 315 + 450 / 2 = 540, and 230.4 is 12 percent of a height of 1920, measured from the
        // bottom.
        Assert.InRange(box.Min.DistanceTo(new(315, 230.4f)) + box.Size.DistanceTo(new(450, 375)), 0, 0.1f);
        Ads.HideMRECs();
        Assert.Null(Rectangle);
    }

    [Fact]
    public void ANativeCardLeadsToItsLevelsTab()
    {
        Entries = [TestLevels.First, TestLevels.WithHearts];
        Launch();
        Seconds(1);
        var view = Home.Node.GetInChildren<NativeAds>()!;
        // Either level may be picked, so the one on the card is found by its headline. Its tab
        // holds that level alone, which makes the single item on the home screen proof of the
        // right tab.
        var level = Entries.Single(entry => view.headline.Text == $"Tiny Normal {entry.Id}");
        AppOpenAdManager.IsAdClick = false;
        Tap(view.Node.Require<Button>());
        Assert.Equal(level.Id, Assert.Single(Home.LevelItems).LevelId);
        Assert.True(AppOpenAdManager.IsAdClick);
        Assert.Equal(["native"], Values("ad_impression", "ad_format"));
    }

    [Fact]
    public void TheCardsNameTheLevelJustPlayedOnlyWhereNoOtherIsLeft()
    {
        Entries = [TestLevels.First, TestLevels.WithHearts];
        Launch();
        Play(TestLevels.First);

        // Repeated because a pick may be random; one wrong draw in eight fails the test. Asking
        // for 5 returns just the two levels there are, with the one just played last.
        for (var pick = 0; pick < 8; pick++)
            Assert.Equal(TestLevels.WithHearts.Slug, Assert.Single(Promotion.Pick(1)).Level.Entry.Slug);
        Assert.Equal(
            [TestLevels.WithHearts.Slug, TestLevels.First.Slug],
            Promotion.Pick(5).Select(promotion => promotion.Level.Entry.Slug)
        );
    }

    /// <summary>
    /// The rectangle here comes with the settings popup. Tapping it has to close the popup, take
    /// the rectangle away, bring the native card back and switch the tab.
    /// </summary>
    [Fact]
    public void ARectangleCardUnderTheSettingsClosesThemAndLeadsToItsLevelsTab()
    {
        Entries = [TestLevels.First, TestLevels.WithHearts];
        Launch();
        Seconds(1);
        Tap(Home._settingsButton);
        Seconds(1);
        var card = Rectangle!.Node.Require<Button>();
        var level = Entries.Single(entry =>
            card.Node.GetAllInChildren<Label>().Exists(label => label.Text == $"Tiny Normal {entry.Id}")
        );
        Tap(card);
        Seconds(1);
        Assert.False(UIManager.Instance.Get<SettingPopupUI>()!.IsShowing);
        Assert.Null(Rectangle);
        Assert.True(Home.Node.GetInChildren<NativeAds>()!.Node.Active);
        Assert.Equal(level.Id, Assert.Single(Home.LevelItems).LevelId);
    }

    /// <summary>
    /// ad_on_off removes both kinds of card, while show_native_admob removes the native one and
    /// leaves the rectangle.
    /// </summary>
    [Theory]
    [InlineData("ad_on_off", false)]
    [InlineData("show_native_admob", true)]
    public void TheRemoteSwitchesKeepCardsAway(string key, bool showsRectangle)
    {
        WriteSettings($$"""{ "RemoteConfig": { "{{key}}": false } }""");
        Launch();
        Seconds(1);
        Ads.ShowMRECsBottom();
        Assert.Equal(showsRectangle, Rectangle is not null);
        // Inactive nodes are included because a card without an ad may be switched off, and the
        // lookup would then find nothing.
        Assert.False(Home.Node.GetInChildren<NativeAds>(includeInactive: true)!.hasAD);
    }

    [Fact]
    public void OnlyTheSecondReturnToTheGameCountsAsAPlainOne()
    {
        Launch();
        var checks = Traces(
            "============================ CHECK SHOW ",
            () =>
            {
                // Two rounds of leaving and returning. A line is traced per return, and its last
                // flag turns from False to True on the second.
                foreach (var paused in (bool[])[true, false, true, false])
                {
                    Game.SetPaused(paused);
                    Seconds(0.5f);
                }
            }
        );
        Assert.Equal(["True True True False", "True True True True"], checks);
    }

    private void Watch() => Game.Invoke(() => Ads.ShowRewardVideo(() => rewards++, "get_key"));
}
