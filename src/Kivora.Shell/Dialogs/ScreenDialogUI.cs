namespace Kivora.UI;

/// <summary>A dialog that slides in over a screen, and tells the screen when it has closed.</summary>
public abstract class ScreenDialogUI : DialogUI
{
    public required Frame _popupPanel;
    public required Button _closeButton;

    private Action? _actionClose;

    /// <summary>Call it after showing, which clears the action.</summary>
    public void ShowWithCloseAction(Action? actionClose) => _actionClose = actionClose;

    public override void OnShow()
    {
        _actionClose = null;
        base.OnShow();
        UIAnimationHelper.PlayShowAnimation(this, _popupPanel, SlideSeconds);
    }

    public override void OnHide()
    {
        base.OnHide();
        Interlocked.Exchange(ref _actionClose, null)?.Invoke();
    }

    public void OnCloseButtonClicked()
    {
        PlayTap();
        Ads.HideMRECs();
        OnHide();
    }

    protected override void OnCreate() => _closeButton.OnClick.Add(OnCloseButtonClicked);
}
