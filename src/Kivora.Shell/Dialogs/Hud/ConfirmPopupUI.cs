/*
 * Holds one question at a time, with the action to run if the player accepts. Both public openers
 * go through Open, which stores the action, shows the dialog and pauses the clock. Accepting leads
 * to CloseAndAct and declining to OnHide, which drops the action and resumes the play.
 */
using Kivora.UI;

namespace Kivora;

/// <summary>Pauses the play for a question. The HUD decides which of the accepting and declining buttons show.</summary>
public sealed class ConfirmPopupUI : DialogUI
{
    private const string Placement = "close_confirm_popup";

    public required Label _titleLabel;
    public required Label _contentLabel;
    public required Button _yesBtn;
    public required Button _nextLevel;
    public required Button _getItBtn;
    public required Button _getHint;
    public required Button _noBtn;
    public required Button _noBtnAds;
    public required Button _exit;
    public required Frame _tfPanel;

    private bool isRewardConfirm;
    private Action? _actionShow;

    public void SetShowPopup(string title, string content, Action? actionShow) =>
        Open(title, content, actionShow, isReward: false);

    /// <summary>For an action that plays a rewarded advertisement itself.</summary>
    public void SetShowPopupWithReward(string title, string content, Action? actionShow) =>
        Open(title, content, actionShow, isReward: true);

    public override void OnHide()
    {
        base.OnHide();
        _actionShow = null;
        ResumePlay();
        Ads.HideMRECs();
        Ads.ShowBanner();
    }

    protected override void OnCreate()
    {
        // The accepting buttons share one handler, because the action comes from Open and not from
        // the button pressed.
        foreach (var button in (Button[])[_yesBtn, _nextLevel, _getItBtn, _getHint])
            button.OnClick.Add(OnAccepted);
        foreach (var button in (Button[])[_noBtn, _noBtnAds, _exit])
            button.OnClick.Add(OnDeclined);
    }

    private void Open(string title, string content, Action? actionShow, bool isReward)
    {
        (_actionShow, isRewardConfirm) = (actionShow, isReward);
        (_titleLabel.Text, _contentLabel.Text) = (title, content);
        OnShow();
        Levels.PauseTime();
        UIAnimationHelper.PlayShowAnimation(this, _tfPanel, SlideSeconds);
        Ads.ShowMRECsBottom();
    }

    private void OnAccepted()
    {
        PlayTap();
        // A rewarded action plays its own advertisement, so it runs at once; any other waits for
        // the callback of the one shown here.
        if (isRewardConfirm)
            CloseAndAct();
        else
            Ads.ShowAdUnit(CloseAndAct, Placement);
    }

    private void OnDeclined()
    {
        PlayTap();
        Ads.ShowAdUnit(OnHide, Placement);
    }

    private void CloseAndAct()
    {
        // Copied first, because OnHide sets the field to null. The action runs after ResumePlay,
        // so its effect on the play comes last.
        var action = _actionShow;
        OnHide();
        action?.Invoke();
    }
}
