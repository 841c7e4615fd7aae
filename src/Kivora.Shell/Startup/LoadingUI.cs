namespace Kivora.UI;

/// <summary>The loading bar. It stops at 99, and stays there until the scenes have loaded.</summary>
public sealed class LoadingUI : UIBase
{
    public required Label _loadingLabel;
    public required Image _loadingBarImage;

    /// <summary>Runs on game time, as the wait that it shows does: the consent form holds both.</summary>
    public void RunLoadingAnimation(float loadingLength)
    {
        ShowProgress(0);
        Tween.Number(this, 0, 99, loadingLength, ShowProgress).InRealTime(false);
    }

    private void ShowProgress(float percent)
    {
        _loadingBarImage.FillAmount = percent / 100;
        _loadingLabel.Text = $"Loading {percent:F0}%";
    }
}
