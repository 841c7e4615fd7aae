/*
 * Checks the order in which the services start: consent first, then the remote settings and the
 * ads. Most tests call BeginLaunch, which returns before loading is done, so they can act on the
 * form or swap in a fake service before time moves on. BrokenConsent, OfflineConfig and
 * SlowBackend each fail in one way, and the tests watch whether the start waits, retries or goes
 * on without them.
 */
using Kivora.Core;
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Shell.Tests;

public sealed class ServiceStartTests : ServiceTest
{
    private static GoogleMobileAdsConsentController Consent => GoogleMobileAdsConsentController.instance;
    private static RemoteConfigControl Config => RemoteConfigControl.instance;

    private ConsentForm? Form => Game.Scenes.Find<ConsentForm>();

    /// <summary>
    /// Eight seconds without an answer must leave loading at 0% and the ads unstarted. Yes and no
    /// both let the start go on with ads ready; the difference is that the journal file exists only
    /// after a yes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFormHoldsTheFirstStartAndEitherAnswerIsRemembered(bool agrees)
    {
        AsksForConsent = true;
        BeginLaunch();
        Seconds(8);
        var loading = Game.Scenes.Find<LoadingUI>()!;
        Assert.Equal("Loading 0%", loading._loadingLabel.Text);
        Assert.False(loading._loadingLabel.Node.IsLive, "The bar that stands still is not shown.");
        Assert.False(AdsManager.instance.mediation.IsStarted);
        Assert.Contains(Form!.Node.GetAllInChildren<Label>(), label => label.Text == "Nothing is sent");

        Tap(agrees ? Form!.AgreeButton : Form!.DeclineButton);
        Frames(2);
        Assert.True(loading._loadingLabel.Node.IsLive);
        Until(() => MainManager.Instance.IsReady);
        Assert.Null(Form);
        Assert.True(AdsManager.instance.mediation.IsReady(new AdSettings().RewardedUnit));

        Relaunch();
        Assert.Null(Form);
        Assert.Equal(agrees, File.Exists(Folder.File(Journal.FileName)));
    }

    [Fact]
    public void TheReopenedFormNamesTheServerAndANoErasesTheJournal()
    {
        WriteSettings("""{ "Publisher": { "CollectionUrl": "http://127.0.0.1:1" } }""");
        Launch();
        // Puts a journal on disk, so that the No has something to erase.
        Platform.Current.Journal.Save();
        var dismissals = 0;
        Consent.ShowPrivacyOptionsForm(_ => dismissals++);
        // A second request while the form is open must not open another one.
        Consent.ShowPrivacyOptionsForm();
        Seconds(0.5f);
        var form = Assert.Single(Game.Scenes.FindAll<ConsentForm>());
        var labels = form.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(labels, text => text.Contains("127.0.0.1"));
        Assert.Contains("Sent only with your yes", labels);
        Assert.DoesNotContain("Nothing is sent", labels);

        Tap(form.DeclineButton);
        // The answer already given stands. A late yes that counted would raise dismissals to 2 or
        // let the events of the following play into the journal, which has to be empty after
        // quitting.
        Tap(form.AgreeButton);
        Play(TestLevels.First);
        Game.Quit();
        Assert.Equal(1, dismissals);
        Assert.Empty(File.ReadAllText(Folder.File(Journal.FileName)));
    }

    [Fact]
    public void AFormThatFailsLetsTimeRunAndIsAskedForAgain()
    {
        BeginLaunch();
        var broken = new BrokenConsent();
        // Swapped in before time moves on, so the first request already meets the failing form.
        Consent.consent = broken;
        Seconds(4.9f);
        // One form after 4.9 seconds and three after 10.2 fit a new attempt about every 5 seconds.
        // The scale of 1 shows that a failed form does not leave the game frozen.
        Assert.Equal((1, 1f), (broken.Forms, Time.Scale));
        Seconds(5.3f);
        Assert.Equal(3, broken.Forms);

        var toast = Game.Scenes.Find<Toast>()!;
        ((FixedNetwork)Platform.Current.Network).IsReachable = false;
        // Three taps leave two messages, so a text already on show is not added again.
        for (var tap = 0; tap < 3; tap++)
            AdsManager.instance.ShowRewardVideo(() => Assert.Fail("Nothing was watched."), "get_key");
        Assert.Equal(["Ads not ready yet!", "No internet connection!"], toast.Messages);
        Assert.Equal("RewardedVideoAdNotReady_InternetNotReady", Values("reward_ad", "placement")[0]);
        Seconds(4.2f);
        Assert.Empty(toast.Messages);
    }

    [Fact]
    public void SettingsTuneThisStartAndAreCachedForAFailedFetch()
    {
        WriteSettings("""{ "RemoteConfig": { "time_load_startapp": 1, "ad_on_off": false } }""");
        Launch();
        // The setting of 1 shortens loading to about a second.
        Assert.InRange(Time.Real, 1, 1.5f);

        Game.Quit();
        Restart();
        BeginLaunch();
        Config.service = new OfflineConfig();
        Seconds(0.5f);
        // The first two values come from the cache of the earlier run and the others from the
        // defaults. OfflineConfig answers 0 for any key, so 1, 25 and true cannot have come from
        // it.
        Assert.Equal(
            (1, false, 25, true),
            (Config.time_load_startapp, Config.ad_on_off, Config.ads_interval, Config.show_native_admob)
        );
        Assert.False(Config.isDataFetched);
        // A failed fetch must not keep the ads from starting.
        Assert.True(AdsManager.instance.mediation.IsStarted);
    }

    /// <summary>
    /// A backend ready at check 60 is still caught; one ready at 61 never is, although 65 seconds
    /// pass. SlowBackend reports twice, so a count of 1 also shows that the second report does not
    /// fetch again.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public void TheBackendIsCheckedSixtyTimesAtMost(int readyAt, bool starts)
    {
        BeginLaunch();
        FirebaseManager.instance.backend = new SlowBackend(readyAt);
        var fetches = 0;
        Config.OnFetchDone += () => fetches++;
        Seconds(65);
        Assert.Equal(starts ? 1 : 0, fetches);
        Assert.Equal(starts, AdsManager.instance.mediation.IsStarted);
    }

    /// <summary>
    /// The update succeeds but the form fails, and consent stays required, so the start has reason
    /// to ask again.
    /// </summary>
    private sealed class BrokenConsent : IConsent
    {
        public int Forms { get; private set; }
        public ConsentStatus Status => ConsentStatus.Required;
        public bool CanRequestAds => false;
        public bool IsPrivacyOptionsRequired => false;

        public void RequestUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone) => onDone(null);

        /// <summary>
        /// The count goes up before the callback and doubles as the error code.
        /// </summary>
        public void ShowFormIfRequired(Action<ServiceError?> onDismissed) => onDismissed(new(++Forms, "No form."));

        public void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed) => ShowFormIfRequired(onDismissed);

        public void Reset() { }
    }

    private sealed class OfflineConfig : IRemoteConfig
    {
        public FetchInfo Info => new(FetchStatus.Error);

        public void SetDefaults(IReadOnlyDictionary<string, double> defaults) { }

        /// <summary>
        /// Fails at once through a faulted task, before Fetch returns, so the caller must cope with
        /// a callback that is not deferred.
        /// </summary>
        public void Fetch(TimeSpan cacheExpiration, Action<Task> onDone) =>
            onDone(Task.FromException(new IOException()));

        public void Activate() { }

        public double GetNumber(string key) => 0;
    }

    /// <summary>Once it is ready it says so twice, as two overlapping checks would.</summary>
    private sealed class SlowBackend(int readyAt) : IAnalytics
    {
        private int checks;

        public void CheckDependencies(Action<DependencyStatus> onDone)
        {
            // Counts this check before comparing, so readyAt 60 means that the sixtieth call is
            // the first to succeed.
            var status = ++checks >= readyAt ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
            onDone(status);
            onDone(status);
        }

        public void SetUserId(string id) { }

        public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) { }
    }
}
