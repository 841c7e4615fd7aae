/*
 * Pauses the level's clock while it offers a way past the level. The skip button hands Skip to a
 * rewarded advertisement as its callback, while the close button resumes the play and brings the
 * banner back.
 */
namespace Kivora.UI;

/// <summary>Offers to skip a level that was never passed, for a rewarded advertisement.</summary>
public sealed class SkipPopupUI : DialogUI
{
    public required Frame _popupPanel;
    public required Button _btnSkip;
    public required Button _btnClose;

    public override void OnShow()
    {
        base.OnShow();
        PopIn(_popupPanel);
        Levels.PauseTime();
        Ads.ShowMRECsBottom();
    }

    public void OnClickedSkip()
    {
        PlayTap();
        // The level is skipped in the callback, so the press alone skips nothing.
        Ads.ShowRewardVideo(Skip, "skip_level");
    }

    public void OnClickedClose()
    {
        PlayTap();
        OnHide();
        ResumePlay();
        Ads.ShowBanner();
        Ads.HideMRECs();
    }

    protected override void OnCreate()
    {
        _btnSkip.OnClick.Add(OnClickedSkip);
        _btnClose.OnClick.Add(OnClickedClose);
    }

    private void Skip()
    {
        Levels.SkipLevel();
        OdeeoManager.Instance.RemoveAdIcon();
        OnHide();
    }
}
