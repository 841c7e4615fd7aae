/*
 * Links the game to an IAdMediation: it requests loads, shows rewarded videos and the rectangle,
 * and turns the mediation's events into retries, analytics and rewards. LoadAd must come first;
 * the Started event then leads to PrepareUnits, which subscribes the handlers and begins the
 * loads. ShowRewardVideo stores the action and position that the reward and revenue handlers read
 * later, so one rewarded show is tracked at a time. It also raises AppOpenAdManager.ResumeFromAds,
 * which is lowered some seconds after the advertisement ends. After counts game time,
 * AfterRealTime real time.
 */
using Kivora.Core;
using Kivora.Services;
using Merido.MeridoAnalytics;
using Merido.MeridoCore;

namespace Kivora;

/// <summary>
/// The shell's one way to the ad mediation. It shows rewarded and rectangle advertisements; the interstitial and the
/// app-open unit are kept loaded and never shown.
/// </summary>
public sealed class AdsManager : RunService<AdsManager>
{
    public const int MRECX_DP = 300;
    public const int MRECY_DP = 250;

    /// <summary>Where the rectangle ends, as a share of the screen's height from the top.</summary>
    private const float RectangleBottom = 0.88f;

    /// <summary>Real seconds from the reward event to the reward action.</summary>
    private const float waitRewarded = 0.2f;
    /// <summary>
    /// Seconds of game time, unlike the two delays below, which count real time.
    /// </summary>
    private const float ReloadDelay = 0.5f;
    /// <summary>
    /// Outlasts the 0.3 seconds that AppOpenAdManager waits after a return before it reads
    /// ResumeFromAds, so coming back from an advertisement is still recognised as that.
    /// </summary>
    private const float ResumeGrace = 5;
    private const float AppOpenRetryDelay = 3;
    private const string DoneKey = "done_ads";

    public required IAdMediation mediation;
    public required ISystemMessages messages;

    /// <summary>Grants every reward at once, and shows nothing.</summary>
    public bool isDebug;

    private Action? actionRewarded;
    private string rewardAdsPosition = "";
    private int rewardedRetryAttempt;
    private int interstitialRetryAttempt;
    private int mrecsRetryAttempt;
    private int tracking_timeLoadAds;
    private float screenDensity;
    /// <summary>
    /// Measured from the left and top of the screen in density-independent units, not pixels, as
    /// MoveRectangle takes them.
    /// </summary>
    private float mrecBottomX;
    private float mrecBottomY;
    private bool isPrepared;

    protected override bool ReplacesEarlier => true;

    private static AdSettings Units => Platform.Current.Settings.Ads;
    private static Preferences Preferences => Platform.Current.Preferences;
    private static IAttribution Attribution => Platform.Current.Attribution;

    /// <summary>Starts the mediation. It may be called again: the units are prepared only once.</summary>
    public void LoadAd()
    {
        mediation.StartBidPartner(Units.PartnerAppKey);
        // Subscribed before Start, since a mediation may raise Started from inside that call, as
        // HouseAds does.
        mediation.Started.Add(PrepareUnits);
        mediation.Start();
        if (Preferences.HasKey("Rate"))
            SetDone();
    }

    /// <summary>Runs the action once the reward is earned. If it is not, or no advertisement is ready, nothing is called.</summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        // With no advertisement there is no reward event to wait for, so the action runs before
        // this method returns, and neither the position nor the resume flag is touched.
        if (isDebug)
        {
            actionDone();
            return;
        }
        rewardAdsPosition = position;
        if (!mediation.IsReady(Units.RewardedUnit))
        {
            ReportNotReady();
            return;
        }
        Attribution.SendEvent("af_rewarded_show");
        // The flag and the action are both set before the show, because a mediation may raise
        // events from inside ShowRewarded, and a pause caused by the advertisement must find the
        // flag up.
        AppOpenAdManager.ResumeFromAds = true;
        actionRewarded = actionDone;
        mediation.ShowRewarded(Units.RewardedUnit);
    }

    /// <summary>The place of an interstitial. The game shows none, so the action runs at once.</summary>
    public void ShowAdUnit(
        Action? actionDone,
        string position = "",
        Action? hasAd = null,
        bool ignore_ads_interval = false
    ) => actionDone?.Invoke();

    /// <summary>
    /// Show makes the rectangle if none is up, and move places it. PrepareUnits works out the
    /// position a second before it requests the rectangle, so a loaded one has its place.
    /// </summary>
    public void ShowMRECsBottom()
    {
        if (isDebug || !RemoteConfigControl.instance.ad_on_off)
            return;
        mediation.ShowRectangle(Units.RectangleUnit);
        mediation.MoveRectangle(Units.RectangleUnit, new(mrecBottomX, mrecBottomY));
    }

    public void HideMRECs() => mediation.HideRectangle(Units.RectangleUnit);

    /// <summary>The place of a banner. The game shows none.</summary>
    public void ShowBanner() { }

    /// <summary>Notes for good that the player has reached the end of a play.</summary>
    public void SetDone()
    {
        if (Preferences.HasKey(DoneKey))
            return;
        // Saved at once instead of at the end of the frame, so a kill in between cannot lose the
        // mark. The check above spares later calls the write.
        Preferences.SetInt(DoneKey, 1);
        Preferences.Save();
    }

    public void ShowMessage(string msg) => messages.Show(msg);

    public bool CheckInternet() => Platform.Current.Network.IsReachable;

    /// <summary>
    /// Without an AnalyticsManager the event is dropped silently.
    /// </summary>
    public void LogAdEvent(string evName, string placement, string error) =>
        AnalyticsManager.Existing?.LogAdsEvent(evName, placement, error);

    private void ReportNotReady()
    {
        ShowMessage("Ads not ready yet!");
        // Read once, so that the second message and the logged step agree.
        var isOnline = CheckInternet();
        if (!isOnline)
            ShowMessage("No internet connection!");
        LogRewarded(isOnline ? "RewardedVideoAdNotReady_InternetReady" : "RewardedVideoAdNotReady_InternetNotReady");
    }

    private void PrepareUnits()
    {
        // LoadAd adds this handler at each call and Started may be raised again. A second pass
        // would subscribe the handlers twice and count each event double.
        if (isPrepared)
            return;
        isPrepared = true;

        mediation.EventsOf(AdFormat.AppOpen).LoadFailed.Add(OnAOAAdLoadFailedEvent);
        LoadAppOpen();

        // Handlers go on before the load: HouseAds raises Loaded from inside Load, and a later
        // subscriber would miss it.
        var interstitial = mediation.EventsOf(AdFormat.Interstitial);
        interstitial.Loaded.Add(InterstitialOnAdLoadedEvent);
        interstitial.LoadFailed.Add(InterstitialOnAdLoadFailedEvent);
        LoadInterstitial();

        var rewarded = mediation.EventsOf(AdFormat.Rewarded);
        rewarded.Loaded.Add(RewardedOnAdLoadedEvent);
        rewarded.LoadFailed.Add(RewardedOnAdLoadFailedEvent);
        rewarded.Displayed.Add(RewardedOnAdDisplayedEvent);
        rewarded.DisplayFailed.Add(RewardedOnAdDisplayFailedEvent);
        rewarded.Clicked.Add(RewardedOnAdClickedEvent);
        rewarded.Hidden.Add(RewardedOnAdHiddenEvent);
        rewarded.ReceivedReward.Add(RewardedOnAdReceivedRewardEvent);
        rewarded.RevenuePaid.Add(RewardedOnAdRevenuePaidEvent);
        // The first requests are spread out: app-open and interstitial at once, rewarded after 0.3
        // seconds, the rectangle after 1.
        After(0.3f, LoadRewardedAd);

        screenDensity = mediation.ScreenDensity;
        // Centres the rectangle: pixels are worked out first, then divided by the density. On a
        // 1080 by 1920 screen at density 1.5, x is (1080 - 450) / 2 / 1.5 = 210 and y is (1689.6 -
        // 375) / 1.5 = 876.4, which puts the lower edge at 88% of the height.
        mrecBottomX = (Screen.Width - screenDensity * MRECX_DP) / 2 / screenDensity;
        mrecBottomY = (Screen.Height * RectangleBottom - screenDensity * MRECY_DP) / screenDensity;
        var rectangle = mediation.EventsOf(AdFormat.Rectangle);
        rectangle.Loaded.Add(OnMRecAdLoadedEvent);
        rectangle.LoadFailed.Add(OnMRecAdLoadFailedEvent);
        rectangle.RevenuePaid.Add(OnMRecAdRevenuePaidEvent);
        After(1, DelayInitMrecs);
    }

    /// <summary>Counts a failure, and tries again after 2, 4, 8 and at most 64 seconds of game time.</summary>
    private void Retry(ref int attempt, Action load) => After(1 << Math.Min(6, ++attempt), load);

    private void LoadAppOpen() => mediation.Load(AdFormat.AppOpen, Units.AppOpenUnit);

    /// <summary>
    /// Keeps a steady 3 seconds with no counter, and in real time, so it goes on while game time
    /// stands still.
    /// </summary>
    private void OnAOAAdLoadFailedEvent(ServiceError error) => AfterRealTime(AppOpenRetryDelay, LoadAppOpen);

    /// <summary>
    /// Waiting for the mediation to start uses the same counter as failed loads. After waits of 2
    /// and 4 seconds, a first failure therefore waits 8.
    /// </summary>
    private void LoadInterstitial()
    {
        if (!mediation.IsStarted)
            Retry(ref interstitialRetryAttempt, LoadInterstitial);
        else if (!mediation.IsReady(Units.InterstitialUnit))
        {
            // Set anew for each request, so the logged time leaves out earlier failures. Both ends
            // are cut to whole seconds: from 10.9 to 12.1 is logged as 2.
            tracking_timeLoadAds = (int)Time.Elapsed;
            mediation.Load(AdFormat.Interstitial, Units.InterstitialUnit);
        }
    }

    private void InterstitialOnAdLoadedEvent(AdInfo ad)
    {
        interstitialRetryAttempt = 0;
        AnalyticsManager.Send("ad_inter_load_success");
        LogInterstitial("InterstitialAdLoadedEvent");
        LogInterstitial($"InterstitialAdLoadedEvent_TimeLoad_{(int)Time.Elapsed - tracking_timeLoadAds}");
    }

    private void InterstitialOnAdLoadFailedEvent(ServiceError error)
    {
        AnalyticsManager.Send("ad_inter_load_fail");
        Retry(ref interstitialRetryAttempt, LoadInterstitial);
        LogInterstitial("InterstitialAdLoadFailedEvent");
    }

    private void LogInterstitial(string step) => LogAdEvent("inter_ad", step, "");

    /// <summary>
    /// Timers from the display, the close and failed loads can all end here; the readiness check
    /// keeps a unit that is already loaded from being requested again.
    /// </summary>
    private void LoadRewardedAd()
    {
        if (mediation.IsStarted && !mediation.IsReady(Units.RewardedUnit))
            mediation.Load(AdFormat.Rewarded, Units.RewardedUnit);
    }

    private void RewardedOnAdLoadedEvent(AdInfo ad)
    {
        rewardedRetryAttempt = 0;
        AnalyticsManager.Send("ads_reward_load");
        LogRewarded("RewardedVideoAdLoadSuccessEvent");
    }

    private void RewardedOnAdLoadFailedEvent(ServiceError error)
    {
        Retry(ref rewardedRetryAttempt, LoadRewardedAd);
        LogRewarded("RewardedVideoAdLoadFailedEvent");
    }

    private void RewardedOnAdDisplayedEvent(AdInfo ad)
    {
        After(ReloadDelay, LoadRewardedAd);
        Attribution.SendEvent("af_rewarded_displayed");
        LogRewarded("RewardedVideoAdDisplayedEvent");
    }

    private void RewardedOnAdDisplayFailedEvent(ServiceError error) =>
        OnRewardedGone("ads_reward_show_fail", "RewardedVideoAdShowFailedEvent");

    private void RewardedOnAdClickedEvent(AdInfo ad) => AnalyticsManager.Send("ads_reward_click");

    private void RewardedOnAdHiddenEvent(AdInfo ad) =>
        OnRewardedGone("ads_reward_complete", "RewardedVideoAdDismissedEvent");

    private void RewardedOnAdReceivedRewardEvent(AdInfo ad)
    {
        // Real time, so the reward arrives even if the game stands still. A repeated event pays
        // nothing more: the action is gone once delivered.
        if (actionRewarded is not null)
            AfterRealTime(waitRewarded, DeliverReward);
        EndResumeGraceLater();
        AnalyticsManager.Send("ads_reward_show_success");
        LogRewarded("RewardedVideoAdRewardedEvent");
        LogRewarded($"RewardedVideoAdRewardedEvent_{rewardAdsPosition}");
    }

    /// <summary>
    /// InitComplete is read at each event, so revenue paid before it is true skips the MAdLog
    /// report but still reaches the other two.
    /// </summary>
    private void RewardedOnAdRevenuePaidEvent(AdInfo ad) => ReportRevenue(ad, toPublisher: MeridoMain.InitComplete);

    /// <summary>
    /// Shared by a closed and a failed advertisement. It must leave actionRewarded alone: HouseAds
    /// raises the reward and Hidden back to back, so the reward may still be in its 0.2 second
    /// wait.
    /// </summary>
    private void OnRewardedGone(string backendEvent, string step)
    {
        AnalyticsManager.Send(backendEvent);
        After(ReloadDelay, LoadRewardedAd);
        EndResumeGraceLater();
        LogRewarded(step);
    }

    /// <summary>
    /// Empties the field before running the action, so an action that starts another rewarded show
    /// can store its own without it being wiped afterwards.
    /// </summary>
    private void DeliverReward()
    {
        (var action, actionRewarded) = (actionRewarded, null);
        action?.Invoke();
    }

    /// <summary>
    /// An earned reward and the close each schedule this; the second run just sets false again.
    /// </summary>
    private void EndResumeGraceLater() => AfterRealTime(ResumeGrace, () => AppOpenAdManager.ResumeFromAds = false);

    private void LogRewarded(string step) => LogAdEvent("reward_ad", step, "");

    private void DelayInitMrecs() => mediation.Load(AdFormat.Rectangle, Units.RectangleUnit);

    private void OnMRecAdLoadedEvent(AdInfo ad) => mrecsRetryAttempt = 0;

    private void OnMRecAdLoadFailedEvent(ServiceError error)
    {
        Log.Error($"==== OnMRecAdLoadFailedEvent: {error.Message}");
        Retry(ref mrecsRetryAttempt, DelayInitMrecs);
    }

    private void OnMRecAdRevenuePaidEvent(AdInfo ad) => ReportRevenue(ad, toPublisher: false);

    /// <summary>
    /// A failure in one report is logged and skips those after it, but does not reach the mediation
    /// that raised the event. The MAdLog entry is fixed to AdType.Reward, so a rectangle must pass
    /// false for toPublisher.
    /// </summary>
    private void ReportRevenue(AdInfo ad, bool toPublisher)
    {
        try
        {
            if (toPublisher)
                new MAdLog(AdType.Reward, rewardAdsPosition).Send();
            EventParameter unit = new("ad_unit_name", ad.UnitId),
                format = new("ad_format", $"{ad.Format}");
            Platform.Current.Analytics.LogEvent(
                "ad_impression",
                new("ad_platform", mediation.Name),
                new("ad_source", ad.NetworkName),
                unit,
                format,
                new("value", ad.Revenue),
                new("currency", "USD")
            );
            Attribution.LogAdRevenue(ad.NetworkName, mediation.Name, "USD", ad.Revenue, unit, format);
        }
        catch (Exception e)
        {
            Log.Error($"{e}");
        }
    }
}
