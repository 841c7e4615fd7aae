namespace Kivora.UI;

public static class UIAnimationHelper
{
    private const float Drop = 500;

    /// <summary>Drops a panel into place from above. The view takes no input until it has arrived.</summary>
    public static void PlayShowAnimation(UIBase view, Frame panel, float duration)
    {
        view.CanvasGroup.Interactable = false;
        panel.Node.KillTweens();
        var rest = panel.AnchoredPosition;
        panel.AnchoredPosition = rest + new Vector2(0, Drop);
        panel.SlideYTo(rest.Y, duration, Ease.OutBack).Then(() => view.CanvasGroup.Interactable = true);
    }
}
