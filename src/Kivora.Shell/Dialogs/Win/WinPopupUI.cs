/*
 * Runs the win dialog: its entrance, its sounds and effects, and the three ways on from it.
 * SetInfo supplies the result and should come before OnShow, whose routine slides the panel in and
 * then lights the earned stars one by one. The buttons lead to the next level, a replay or the
 * home menu, each by way of an advertisement call that is handed the action as a callback. OnHide
 * ends whatever the showing still has running.
 */
using Kivora.SaveData;
using Kivora.Services;
using Kivora.UI.RateUs;

namespace Kivora.UI;

/// <summary>Celebrates a won or skipped play and leads on. Its second showing ever also asks for a rating.</summary>
public sealed class WinPopupUI : DialogUI
{
    /// <summary>The preference that counts the showings.</summary>
    public const string ShowingsKey = "RateUs";
    /// <summary>
    /// WinLayout gives the header tween this id, and ShowAnimation plays it by the same one.
    /// </summary>
    public const string HeaderTweens = "header";

    /// <summary>How long the panel takes to come in: what it replaces goes in the same time.</summary>
    public const float ArrivalSeconds = SlideSeconds;

    private const int ShowingThatAsksForRating = 2;
    private const float SecondsPerStar = 0.3f;

    public required Frame _popupPanel;
    public required Button _replayButton;
    public required Button _nextButton;
    public required Button _homeButton;
    public required Label timeText;
    public required Image[] _stars;
    public required Particles[] _starsFx;
    public required Particles _confettiFx;
    public required Sprite _claimStarSprite;
    public required Sprite _unClaimStarSprite;
    public required AuthoredTween _headerAnimation;

    private int _currentLevelStar;
    private int _currentLevelTime;
    private Routine? _showAnimation;

    private static UserData UserData => UserData.Current;

    /// <summary>
    /// A time of 125 seconds becomes "Time: 02:05s". The star count is only stored here;
    /// ShowAnimation reads it once the panel is in.
    /// </summary>
    public void SetInfo(int star, int playTimeTotalSeconds)
    {
        (_currentLevelStar, _currentLevelTime) = (star, playTimeTotalSeconds);
        var time = TimeSpan.FromSeconds(_currentLevelTime);
        timeText.Text = $"Time: {time.Minutes:D2}:{time.Seconds:D2}s";
    }

    public override void OnShow()
    {
        base.OnShow();
        Ads.SetDone();
        Audio.PlaySound(ESound.Win);
        // A routine left from an earlier showing would light stars alongside the new one.
        _showAnimation?.Stop();
        _showAnimation = StartRoutine(ShowAnimation());

        var preferences = Platform.Current.Preferences;
        // The count is stored before it is compared, and the test is for equality: a stored 1
        // becomes 2 and asks, while 3 and above never do.
        var showings = preferences.GetInt(ShowingsKey) + 1;
        preferences.SetInt(ShowingsKey, showings);
        if (showings == ShowingThatAsksForRating)
            UIManager.Show<RateUsPopup>();
        Ads.ShowMRECsBottom();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Without this, a dialog closed early would go on lighting stars and playing their sounds.
        _showAnimation?.Stop();
        _confettiFx.StopAndClear();
        foreach (var effect in _starsFx)
            effect.StopAndClear();
        Audio.StopSound(ESound.Win);
    }

    /// <summary>
    /// The banners are hidden inside the callback, after the level change, whereas Choose hides
    /// them before it asks for the advertisement.
    /// </summary>
    public void OnNextLevel() =>
        Ads.ShowAdUnit(
            () =>
            {
                Levels.NextLevel();
                Ads.HideMRECs();
            },
            "next_click",
            ignore_ads_interval: true
        );

    public void OnReplayButtonClicked() => Choose("replay_win", Replay);

    public void OnHomeButtonClicked() => Choose("home_win", GoHome);

    protected override void OnCreate()
    {
        _nextButton.OnClick.Add(OnNextLevel);
        _replayButton.OnClick.Add(OnReplayButtonClicked);
        _homeButton.OnClick.Add(OnHomeButtonClicked);
    }

    /// <summary>
    /// The shared path of replay and home: feedback first, then the banners go, and the action is
    /// left to the advertisement call.
    /// </summary>
    private static void Choose(string placement, Action action)
    {
        PlayTap();
        VibrationManager.Instance.Vibrate(100);
        Ads.HideMRECs();
        Ads.ShowAdUnit(action, placement, ignore_ads_interval: true);
    }

    private void Replay()
    {
        MRECCollapManager.Instance.ShowCollap();
        // A missing home screen fails the pattern just as one with IsUseKey false does, so with no
        // keys left either case leads to the key popup. OnHide is passed along in both branches
        // instead of being called here.
        if (UserData.KeyCount > 0 || UIManager.Get<HomeScreenUI>() is { IsUseKey: true })
            Levels.RestartLevel(OnHide);
        else
            UIManager.Show<GetMoreKeyPopupUI>()?.SetNextActionWhenWatchedAds(ActionWhenWatchedAds.RestartLevel, OnHide);
    }

    private void GoHome()
    {
        Levels.BackToHomeMenu(OnHide);
        OdeeoManager.Instance.ShowAdIcon(false);
    }

    private IEnumerable<Wait> ShowAnimation()
    {
        foreach (var star in _stars)
            star.Sprite = _unClaimStarSprite;
        _confettiFx.Play();
        UIAnimationHelper.PlayShowAnimation(this, _popupPanel, SlideSeconds);
        _headerAnimation.Rewind();
        // Waits as long as the slide takes, so the header and the stars start on a panel that has
        // arrived.
        yield return Wait.Seconds(SlideSeconds);

        _headerAnimation.Play(HeaderTweens);
        // Take limits the row to the earned stars: 0 lights none, and 3 lights them at 0, 0.3 and
        // 0.6 seconds after the slide. Zip needs the effects in the order of the stars.
        foreach (var (star, effect) in _stars.Zip(_starsFx).Take(_currentLevelStar))
        {
            star.Sprite = _claimStarSprite;
            StarPop.Play(star);
            effect.Play();
            Audio.PlaySound(ESound.Win_StarCounting);
            yield return Wait.Seconds(SecondsPerStar);
        }
    }
}
