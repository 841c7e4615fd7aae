namespace Kivora.UI;

/// <summary>Shows a locked level's icon and opens the level for a rewarded advertisement.</summary>
public abstract class UnlockDialogUI : ScreenDialogUI
{
    protected const int NoExcludedLevel = -1;

    public required Button _watchAdsButton;
    public required Image _imgLevelThumb;

    private Action? _onWatchAds;
    private int _currentLevelSelectedID;

    /// <param name="onWatchAds">Runs once the level is open and the dialog has closed.</param>
    public void SetCurrentLevelSelectedData(int levelId, Action? onWatchAds)
    {
        (_currentLevelSelectedID, _onWatchAds) = (levelId, onWatchAds);
        _imgLevelThumb.Sprite = IconOf(levelId);
    }

    public override void OnShow()
    {
        base.OnShow();
        Ads.ShowMRECsBottom();
    }

    public void OnWatchAdsButtonClicked()
    {
        PlayTap();
        Ads.ShowRewardVideo(Grant, "unlock_level");
    }

    protected abstract Sprite IconOf(int levelId);

    protected abstract void Unlock(int levelId);

    protected override void OnCreate()
    {
        base.OnCreate();
        _watchAdsButton.OnClick.Add(OnWatchAdsButtonClicked);
    }

    private void Grant()
    {
        Ads.HideMRECs();
        OnHide();
        MRECCollapManager.Instance.ShowCollap();
        Unlock(_currentLevelSelectedID);
        _onWatchAds?.Invoke();
    }
}
