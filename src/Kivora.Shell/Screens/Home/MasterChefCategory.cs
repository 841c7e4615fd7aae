/*
 * Adds to the logo's pop an awning that slides down 500 units to its resting place within a
 * second.
 */
namespace Kivora;

/// <summary>The header whose awning drops in from above.</summary>
public sealed class MasterChefCategory : ThumnailCategory
{
    private const float Drop = 500;

    public required Frame _top;

    /// <summary>
    /// Read once, on the first show, because a later show may catch the awning in mid-slide.
    /// </summary>
    private Vector2? restingPosition;

    public override void OnShowTransition()
    {
        ShowLogo();
        var rest = restingPosition ??= _top.AnchoredPosition;
        _top.Node.KillTweens();
        _top.AnchoredPosition = rest + new Vector2(0, Drop);
        _top.SlideTo(rest, 1, Ease.OutBack);
    }
}
