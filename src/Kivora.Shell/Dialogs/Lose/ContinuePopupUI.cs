using Kivora.Core;
using Kivora.UI;

namespace Kivora;

/// <summary>Offers a play's one revive while the game stands still.</summary>
public sealed class ContinuePopupUI : DialogUI
{
    public required Frame _popupPanel;
    public required Button _freeButton;
    public required Button _homeButton;

    /// <summary>Names the lives as the level shows them: hearts, or the eggs of the Easter levels.</summary>
    public Label? _message;

    public static string OutOfLives(LevelType type) =>
        $"Out of {(type == LevelType.Easter ? "eggs" : "hearts")}! Watch a short video to get all five back.";

    public override void OnShow()
    {
        base.OnShow();
        _message?.Text = OutOfLives(LevelManager.Instance.LevelType);
        PopIn(_popupPanel);
        Time.Scale = 0;
        Ads.SetDone();
        Audio.PlaySound(ESound.continue_lose);
    }

    public override void OnHide()
    {
        base.OnHide();
        Time.Scale = 1;
        Audio.StopSound(ESound.continue_lose);
    }

    public void OnFreeButtonClicked()
    {
        PlayTap();
        Ads.ShowRewardVideo(Revive, "replay");
    }

    /// <summary>Declines the revive, which leads to the lose dialog.</summary>
    public void OnHomeButtonClicked()
    {
        PlayTap();
        Ads.HideMRECs();
        OnHide();
        UIManager.Show<LosePopupUI>()?.SetLose(isLoseByHeart: true);
    }

    protected override void OnCreate()
    {
        _freeButton.OnClick.Add(OnFreeButtonClicked);
        _homeButton.OnClick.Add(OnHomeButtonClicked);
    }

    private void Revive()
    {
        Ads.HideMRECs();
        Levels.ReplayWithFullHeart();
        HeartHandler.Instance.Init();
        OnHide();
    }
}
