/*
 * Runs the buttons and the timer text over a level. A press on home, skip or an unwatched hint
 * first calls Dress, which sets the mascot's pose and the rows of buttons inside the confirm
 * dialog, and then shows a dialog with the action to run. The badges and the text are copied from
 * LevelManager by SetData on each show, and the hint badge also follows an event.
 */
using Kivora.Core;

namespace Kivora.UI;

/// <summary>The home, skip and hint buttons over a level. It also dresses the confirm dialog for each of them.</summary>
public sealed class GameplayPopupUI : PopupBase
{
    private const float UrgentSeconds = 5;

    public required Button _homeBTN;
    public required Button _skipBTN;
    public required Button _hintBTN;
    public required Button _timerBTN;
    public required Image _hintAdsIMG;
    public required Image _skipAdsIMG;
    public required Label _timerLabel;
    public required Mascot _bunny;
    public required MascotPose _bunnyHint;
    public required MascotPose _bunnyHold;
    public required MascotPose _bunnyNextLevel;
    public required Node _getHint;
    public required Node _yesNo;
    public required Node _getAds;
    public required Node _nextLevel;

    private static LevelManager Levels => LevelManager.Instance;

    public override void OnShow()
    {
        // Stops a fade that Leave may have left running, which would otherwise go on to call
        // OnHide on the HUD just shown. Presses are allowed again because Leave turned them off.
        Tween.KillAll(CanvasGroup);
        CanvasGroup.Interactable = true;
        base.OnShow();
        SetData();
    }

    public override void OnHide()
    {
        Tween.KillAll(CanvasGroup);
        CanvasGroup.Interactable = true;
        base.OnHide();
        _timerBTN.Node.KillTweens();
        _hintBTN.Node.KillTweens();
    }

    /// <summary>
    /// Fades the HUD away over the given time, and closes it; its buttons take no press from the start of the fade.
    /// </summary>
    public void Leave(float seconds)
    {
        // A hidden HUD has nothing to fade, and OnHide is not run a second time for it.
        if (!IsShowing)
            return;
        CanvasGroup.Interactable = false;
        Tween.KillAll(CanvasGroup);
        // OnHide runs only at the end of the fade, so IsShowing cannot be relied on to tell that
        // the HUD is already leaving.
        CanvasGroup.FadeTo(0, seconds).Then(OnHide);
    }

    public void SetData()
    {
        _timerBTN.Node.Hide();
        // The cast drops the fraction, so 5.7 seconds left is passed as 5 and already counts as
        // urgent.
        UpdateTimerText((int)Levels.CurrentSeconds);
        UpdateHintButton();
        UpdateSkipButton();
        _timerBTN.Node.Scale = _hintBTN.Node.Scale = Vector2.One;
    }

    public void UpdateTimerText(float seconds)
    {
        // For example, 65 gives 01:05 in the calm colour, while 5 gives 00:05 in red with a pulse.
        var (time, isUrgent) = (TimeSpan.FromSeconds(seconds), seconds <= UrgentSeconds);
        _timerLabel.Text = $"<color={(isUrgent ? "#FF0000" : "#3289A3")}>{time.Minutes:D2}:{time.Seconds:D2}</color>";
        _timerLabel.Color = isUrgent ? new(1, 0, 0) : Color.Black;
        // Ends the pulse of the previous update and returns to full size, so that repeated calls
        // do not stack tweens or start from a half-grown label.
        _timerLabel.Node.KillTweens();
        _timerLabel.Node.SetScale(1);
        if (isUrgent)
            _timerLabel.Node.ScaleTo(1.1f, 0.3f).Loop(2, LoopKind.Yoyo);
    }

    /// <summary>
    /// The badge marks a hint that still costs an advertisement, so it goes once the hint has been
    /// watched.
    /// </summary>
    public void UpdateHintButton() => _hintAdsIMG.Node.Active = !Levels.IsWatchedHint;

    public void UpdateSkipButton() => _skipAdsIMG.Node.Active = !Levels.IsLevelPlayed();

    /// <summary>Dresses the confirm dialog for a hint, or else for quitting.</summary>
    public void OnClickHint(bool value) => Dress(value ? _bunnyHint : _bunnyHold, value ? _getHint : _yesNo);

    public void OnHomeButtonClicked()
    {
        PlayTap();
        OnClickHint(false);
        UIManager
            .Show<ConfirmPopupUI>()
            ?.SetShowPopup("HOLD UP!", "Do you really want to quit? Your progress will be lost", Quit);
    }

    public void OnSkipButtonClicked()
    {
        PlayTap();
        // Two rows show together here: the hint row supplies the declining button, and the
        // next-level row covers its accepting one.
        Dress(_bunnyNextLevel, _getHint, _nextLevel);
        // A level never played is skipped through the rewarded offer; a played one needs only the
        // confirm dialog.
        if (!Levels.IsLevelPlayed())
        {
            UIManager.Show<SkipPopupUI>();
            return;
        }
        UIManager
            .Show<ConfirmPopupUI>()
            ?.SetShowPopup("SKIP LEVEL!", "There are many cool challenges that waiting for you.", Levels.SkipLevel);
    }

    public void OnHintButtonClicked()
    {
        PlayTap();
        // A watched hint opens directly, with no question and no second advertisement.
        if (Levels.IsWatchedHint)
        {
            Levels.ShowHint();
            return;
        }
        OnClickHint(true);
        UIManager
            .Show<ConfirmPopupUI>()
            ?.SetShowPopupWithReward("WATCH ADS", "Are you sure you want to view the hint?", Levels.ShowHint);
    }

    protected override void OnCreate()
    {
        _homeBTN.OnClick.Add(OnHomeButtonClicked);
        _skipBTN.OnClick.Add(OnSkipButtonClicked);
        _hintBTN.OnClick.Add(OnHintButtonClicked);
        // Kept in a local so that the handler is removed from the same manager it was added to,
        // whatever Instance returns by then.
        var levels = Levels;
        levels.OnWatchedHintChanged += UpdateHintButton;
        WhenDestroyed(() => levels.OnWatchedHintChanged -= UpdateHintButton);
    }

    private static void PlayTap() => AudioManager.Instance.PlaySound(ESound.Tap);

    private static void Quit()
    {
        Levels.BackToHomeMenu();
        OdeeoManager.Instance.RemoveAdIcon();
    }

    private void Dress(MascotPose pose, params Node[] shown)
    {
        _bunny.Pose = pose;
        // Each row is set, not just the wanted ones, so nothing stays visible from the previous
        // question.
        foreach (var choices in (Node[])[_getHint, _yesNo, _getAds, _nextLevel])
            choices.Active = shown.Contains(choices);
    }
}
