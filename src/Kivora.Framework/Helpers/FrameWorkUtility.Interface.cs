public static partial class FrameWorkUtility
{
    /// <summary>Shows a group and lets it take touches, or neither. Its interactable switch is left alone.</summary>
    public static void SetActive(this CanvasGroup group, bool on) => group.IsVisible(on);

    /// <summary>Like <see cref="SetActive"/>, with an opacity of choice for the hidden state.</summary>
    public static void IsVisible(this CanvasGroup? group, bool visible, float hiddenAlpha = 0)
    {
        if (group is not null)
            (group.Alpha, group.BlocksRays) = (visible ? 1 : hiddenAlpha, visible);
    }

    /// <summary>Gives a bar a share of its full width: at once, or evenly over a duration by a routine of the host.</summary>
    public static void DOProgress(
        this Frame bar,
        float progress,
        float fullWidth,
        float duration = 0,
        Component? host = null
    )
    {
        var (from, to) = (bar.Width, progress * fullWidth);
        if (duration > 0)
            (host ?? bar).StartRoutine(Blend(duration, t => bar.Width = float.Lerp(from, to, t)));
        else
            bar.Width = to;
    }
}
