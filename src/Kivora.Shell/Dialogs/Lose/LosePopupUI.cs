/*
 * Slides in after a final loss and offers retry, skip, replay or home. Each button goes through
 * Choose, which passes the chosen action to an advertisement as its callback, and the action
 * closes the dialog through OnHide. OnShow stops time and OnHide starts it again, so a path that
 * leaves without OnHide would keep the game frozen. SetLose picks which of skip and replay is
 * visible.
 */
using Kivora.Core;

namespace Kivora.UI;

/// <summary>Follows a play that is lost for good. The game stands still while it shows.</summary>
public sealed class LosePopupUI : DialogUI
{
    public required Button _retryBTN;
    public required Button _replayBTN;
    public required Button _skipLevelBTN;
    public required Button _homeButton;
    public required Frame _popup;
    public required Label _extraTimeLabel;

    /// <summary>
    /// The panel's resting place, read once in OnCreate before OnShow moves the panel.
    /// </summary>
    private Vector2 _popupDefaultPos;

    /// <summary>Offers the skip after a loss of hearts, and otherwise a replay with more time.</summary>
    public void SetLose(bool isLoseByHeart) =>
        (_skipLevelBTN.Node.Active, _replayBTN.Node.Active) = (isLoseByHeart, !isLoseByHeart);

    public override void OnShow()
    {
        Ads.SetDone();
        // An unfinished slide would fight the new one, so it is stopped before the panel is moved.
        _popup.Node.KillTweens();
        // Starts one panel height above its rest: with a height of 900 and a rest at 0, it slides
        // from 900 down to 0.
        _popup.AnchoredPosition = _popupDefaultPos + new Vector2(0, _popup.Height);
        base.OnShow();
        _popup.SlideYTo(_popupDefaultPos.Y, SlideSeconds, Ease.OutBack);
        // Sets the scale back to 1 first, so the endless pulse runs between 1 and 1.1 even if an
        // earlier one was cut short.
        StopReplayPulse();
        _replayBTN.Node.ScaleTo(1.1f, 0.5f).Loop(-1, LoopKind.Yoyo);
        Time.Scale = 0;
        _extraTimeLabel.Text = $"+{LevelManager.ReplayBonusSeconds}s";
        Audio.PlaySound(ESound.Lose);
        // With no level loaded there is nothing to report, so the failure is not logged.
        if (Levels.CurLevelConfig is { } level)
            AnalyticsManager.instance.LogFailLevel(level.LevelId, Levels.CurrentCategory, (int)Levels.TotalTime);
    }

    public override void OnHide()
    {
        base.OnHide();
        StopReplayPulse();
        Audio.StopSound(ESound.Lose);
        Time.Scale = 1;
    }

    public void OnRetryButtonClicked() =>
        Choose(
            "retry_losed",
            ignoresInterval: false,
            () =>
            {
                MRECCollapManager.Instance.ShowCollap();
                // OnHide is handed over, so the level manager decides when the dialog closes and
                // time runs again.
                Levels.RestartLevel(OnHide);
            }
        );

    public void OnSkipLevelButtonClicked() =>
        Choose(
            "retry_losed",
            ignoresInterval: false,
            () =>
            {
                MRECCollapManager.Instance.ShowCollap();
                Levels.SkipLevelAndBackHome();
                OnHide();
            }
        );

    public void OnReplayButtonClicked() => Choose("replay", ignoresInterval: true, () => Levels.ReplayLevel(OnHide));

    public void OnHomeButtonClicked() =>
        Choose("back_home_losed", ignoresInterval: true, () => Levels.BackToHomeMenu(OnHide));

    protected override void OnCreate()
    {
        _popupDefaultPos = _popup.AnchoredPosition;
        _retryBTN.OnClick.Add(OnRetryButtonClicked);
        _replayBTN.OnClick.Add(OnReplayButtonClicked);
        _skipLevelBTN.OnClick.Add(OnSkipLevelButtonClicked);
        _homeButton.OnClick.Add(OnHomeButtonClicked);
    }

    private static void Choose(string placement, bool ignoresInterval, Action action)
    {
        // Taps and hides the MRECs before the advertisement is asked for; the action itself waits
        // for the callback.
        PlayTap();
        Ads.HideMRECs();
        Ads.ShowAdUnit(action, placement, ignore_ads_interval: ignoresInterval);
    }

    private void StopReplayPulse()
    {
        _replayBTN.Node.KillTweens();
        _replayBTN.Node.SetScale(1);
    }
}
