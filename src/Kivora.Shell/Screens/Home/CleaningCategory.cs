/*
 * Animates the cleaning header: OnCreate starts an endless swing on the pictures in _listCleaning,
 * and OnShowTransition pops the logo and slides both sides in from 150 units out.
 */
namespace Kivora;

/// <summary>The header whose washing swings on the line while its two sides move in.</summary>
public sealed class CleaningCategory : ThumnailCategory
{
    private const float SideShift = 150;

    public required Frame _left;
    public required Frame _right;
    public required IReadOnlyList<Node> _listCleaning;

    public override void OnShowTransition()
    {
        ShowLogo();
        SlideIn(_left, -SideShift);
        SlideIn(_right, SideShift);
    }

    public override void ShowLogo()
    {
        _logo?.Node.KillTweens();
        _logo?.Node.ScaleTo(1, LogoTime, Ease.OutBack);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var dice = Dice.Cosmetic;
        foreach (var decoration in _listCleaning)
        {
            // Random angles, durations and delays keep the pieces from swinging in step.
            decoration
                .LocalRotateTo(dice.Range(-10f, 10f), dice.Range(1f, 3f), Ease.InOutSine)
                .Forever(LoopKind.Yoyo)
                .Delayed(dice.Range(0f, 0.5f));
        }
    }

    private static void SlideIn(Frame side, float from)
    {
        // Stops a slide still under way, so that it cannot pull against the new one when the
        // header is shown again quickly.
        side.Node.KillTweens();
        side.AnchoredPosition = new(from, 0);
        side.SlideTo(Vector2.Zero, 1.5f, Ease.OutBack).Delayed(0.6f);
    }
}
