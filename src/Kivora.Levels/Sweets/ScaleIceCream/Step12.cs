/*
 * Hides the tray and grows the ice cream over the end background, ending the step only once that
 * tween completes.
 */
namespace Kivora.LevelCream2;

/// <summary>The finished ice cream pops up, and the level is won.</summary>
public sealed class Step12 : Step
{
    public required Node _tray;
    public required Node _bgEnd;
    public required Node _iceCream;

    public override void InitStep()
    {
        base.InitStep();
        _bgEnd.Active = false;
        // Starting from zero gives the pop its full range; Ease.OutBack overshoots 1 before
        // settling.
        _iceCream.Scale = Vector2.Zero;
        _iceCream.Active = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _tray.Active = false;
        _bgEnd.Active = _iceCream.Active = true;
        Feedback.Vibrate(150);
        _iceCream.ScaleTo(1, 0.5f, Ease.OutBack).Then(EndStep);
    }
}
