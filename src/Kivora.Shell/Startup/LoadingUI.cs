namespace Kivora.UI;

/// <summary>The loading bar. It stops at 99, and stays there until the scenes have loaded.</summary>
public sealed class LoadingUI : UIBase
{
    public required Label _loadingLabel;
    public required Image _loadingBarImage;

    /// <summary>The bar's track, which goes and comes with the bar.</summary>
    public Node? _loadingTrack;

    private bool isHeld;

    /// <summary>Runs on game time, as the wait that it shows does: the consent form holds both.</summary>
    public void RunLoadingAnimation(float loadingLength)
    {
        ShowProgress(0);
        Tween.Number(this, 0, 99, loadingLength, ShowProgress).InRealTime(false);
    }

    /// <summary>
    /// While the game's time stands still, as it does while the consent form waits for an answer, the bar is not
    /// shown: a "Loading 0%" that does not move, under a form that asks a question, reads as a start-up that hangs.
    /// Late, so that it sees a change made in the same frame, before that frame is drawn.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var isStill = Time.Scale <= 0;
        if (isStill == isHeld)
            return;
        isHeld = isStill;
        foreach (var node in (Node?[])[_loadingTrack, _loadingBarImage.Node, _loadingLabel.Node])
            node?.Active = !isStill;
    }

    private void ShowProgress(float percent)
    {
        _loadingBarImage.FillAmount = percent / 100;
        _loadingLabel.Text = $"Loading {percent:F0}%";
    }
}
