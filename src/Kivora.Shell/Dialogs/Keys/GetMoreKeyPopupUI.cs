/*
 * Trades rewarded advertisements for keys. The two offer buttons pass GrantKey or GrantHour as the
 * advertisement's callback; the first plays an award scene before closing, the second closes at
 * once. A caller may register a follow-up for the next key, which OnHide clears. Meanwhile a
 * routine animates the gift that matches the level type.
 */
using Kivora.Core;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Services;
using Merido.MeridoAnalytics;
using Merido.MeridoCore;

namespace Kivora.UI;

/// <summary>Offers a key, or an hour in which plays spend none, each for a rewarded advertisement.</summary>
public sealed class GetMoreKeyPopupUI : ScreenDialogUI
{
    /// <summary>
    /// Shared with the layout, which gives the opening clip this length, so the idle clip starts
    /// just as the opening one ends.
    /// </summary>
    public const float FireworkSeconds = 4;

    public required Button _watchAdsButton;
    public required Button _unlimitedButton;
    public required Frame _keyPanel;
    public required Particles _keyEffect;

    /// <summary>The gift of each level type; every one carries a <see cref="Skeleton"/>.</summary>
    public required List<EventObjectItem> _listObject;

    private ActionWhenWatchedAds _actionAfterWatchedAds;
    private Routine? popupAnimation;

    /// <summary>Raised once, by the next rewarded key.</summary>
    public event Action? OnAdsWatched;

    private Skeleton Gift
    {
        // Until a level type is announced, the first item of the list serves as the gift, so that
        // list must not be empty.
        get => field ??= _listObject[0].EventObject.Require<Skeleton>();
        set;
    }

    /// <summary>Holds until the dialog closes.</summary>
    public void SetNextActionWhenWatchedAds(ActionWhenWatchedAds action, Action? handler)
    {
        // A second call before closing replaces the action but adds its handler to the earlier
        // ones. A null handler adds nothing.
        _actionAfterWatchedAds = action;
        OnAdsWatched += handler;
    }

    public override void OnShow()
    {
        base.OnShow();
        Ads.ShowMRECsBottom();
        // Showing again restarts the animation, so two routines never drive the gift at once.
        popupAnimation?.Stop();
        popupAnimation = StartRoutine(PopupAnimation());
    }

    public override void OnHide()
    {
        base.OnHide();
        popupAnimation?.Stop();
        Gift.Stop();
        (_actionAfterWatchedAds, OnAdsWatched) = (ActionWhenWatchedAds.None, null);
    }

    public void OnWatchAdsButtonClicked()
    {
        PlayTap();
        Ads.ShowRewardVideo(GrantKey, "get_key");
    }

    public void OnInfinite()
    {
        Audio.PlaySound(ESound.Sheep_Blink);
        Ads.ShowRewardVideo(GrantHour, "infinity_key");
    }

    public void OnChangeLevelType(LevelType levelType)
    {
        // A type without an item leaves every gift hidden and Gift unchanged.
        _listObject.ForEach(item => item.EventObject.Hide());
        if (_listObject.Find(item => item.LevelType == levelType) is not { EventObject: var gift })
            return;
        gift.Show();
        Gift = gift.Require<Skeleton>();
    }

    /// <summary>Shows the won key off, adds it and closes the dialog.</summary>
    public async Task OnDoneWatchAds()
    {
        Audio.PlaySound(ESound.blink);
        _popupPanel.Node.Hide();
        _keyPanel.Node.Show();
        PopIn(_keyPanel);
        _keyEffect.Play();
        // Counted in real time, so a Time.Scale of 0 does not hold the award up. The key is added
        // after 1.5 seconds and the dialog closes at 1.7.
        await WaitRealSeconds(1.5f);
        KeyManager.Instance.AddKey(1);
        Audio.PlaySound(ESound.Attach_Keychain);
        await WaitRealSeconds(0.2f);
        OnHide();
        // Swaps the panels back after closing, so the next show starts with the offers.
        _popupPanel.Node.Show();
        _keyPanel.Node.Hide();
    }

    /// <summary>Stores the start of the key-free hour, from which the home screen counts it down.</summary>
    public static void StartCountdown()
    {
        Platform.Current.Preferences.SetString(HomeScreenUI.StartTimeKey, SavedTime.Now);
        Platform.Current.Preferences.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _watchAdsButton.OnClick.Add(OnWatchAdsButtonClicked);
        _unlimitedButton.OnClick.Add(OnInfinite);
        // Kept in a local so that the handler is removed from the manager it was added to.
        var levels = Levels;
        levels.OnChangeLevelType += OnChangeLevelType;
        WhenDestroyed(() => levels.OnChangeLevelType -= OnChangeLevelType);
    }

    private void GrantKey()
    {
        Ads.HideMRECs();
        // Not awaited: it runs up to its first wait and returns, so the steps below use the
        // handler and the action before its later OnHide clears them.
        OnDoneWatchAds().Forget();
        if (MeridoMain.InitComplete)
            new MResourceLog(FlowType.Source, "key", "key", "key", 1).Send();
        OnAdsWatched?.Invoke();
        // Cleared after the call, so a second key won before closing does not raise it again.
        OnAdsWatched = null;
        if (_actionAfterWatchedAds == ActionWhenWatchedAds.RestartLevel)
            Levels.RestartLevel();
    }

    private void GrantHour()
    {
        UIManager.Get<HomeScreenUI>()?.OnInfiniteKey(true);
        KeyManager.Instance.AddKey(1);
        StartCountdown();
        Ads.HideMRECs();
        OnHide();
    }

    private IEnumerable<Wait> PopupAnimation()
    {
        // Gift is read anew at each step, so a level type that changes meanwhile gets the idle
        // clip on its own gift.
        Gift.SetAnimation(nameof(EDuckAnimation.big_gìft_firework));
        yield return Wait.Seconds(FireworkSeconds);
        Gift.SetAnimation(nameof(EDuckAnimation.big_gift_idle), loop: true);
    }
}
