/*
 * Brings the cup and both dishes in enlarged, then waits for two portions to be dropped.
 * ToppingDraggable calls OnCondition for each; the second wins the level, sends the dishes off and
 * grows the cup, which leads to EndStep. EndStep itself only starts the sparkle, and the base step
 * ends from its callback.
 */
namespace Kivora.Veltor.IceCream1;

/// <summary>Two toppings go onto the cup, and the second wins the level.</summary>
public sealed class Step8 : IceCreamStep
{
    private const float Grown = 1.5f;
    private const float Served = 2.5f;

    public required Node _tfCup;
    public required Node _tfTopping1;
    public required Node _tfTopping2;
    public required Node _tfTopping1Show;
    public required Node _tfTopping2Show;
    public required Node _tfHidePos;
    public required Node _tfCupPos;
    public required Node _goBase;
    public required ToppingDraggable _toppingDraggable1;
    public required ToppingDraggable _toppingDraggable2;
    public required Particles _fxBlinkBlink;

    private int _step;

    public override void InitStep()
    {
        base.InitStep();
        _tfTopping1.Position = _tfTopping2.Position = _tfHidePos.Position;
        _toppingDraggable1.SetInteractable(false);
        _toppingDraggable2.SetInteractable(false);
        _fxBlinkBlink.Node.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _step = 0;
        _goBase.Get<SpriteRenderer>()?.FadeTo(0, 0.5f);
        _toppingDraggable1.Node.SetScale(Grown);
        _toppingDraggable2.Node.SetScale(Grown);
        _tfCup.ScaleTo(Grown, 0.5f);
        _tfTopping1.ScaleTo(Grown, 0.5f);
        _tfTopping2.ScaleTo(Grown, 0.5f);
        _tfCup.MoveTo(_tfCupPos, 1);
        _tfTopping1.MoveTo(_tfTopping1Show, 1);
        _tfTopping2
            .MoveTo(_tfTopping2Show, 1)
            .Then(() =>
            {
                foreach (var topping in (ReadOnlySpan<ToppingDraggable>)[_toppingDraggable1, _toppingDraggable2])
                {
                    topping.SetInteractable(true);
                    // Taken only after the move in, so that a missed drop returns the dish to its
                    // shown place and not to the hiding place.
                    topping.SetFallbackPos(topping.Node.Position3);
                }
            });
    }

    public void OnCondition()
    {
        ESound.drop.Play();
        ESound.llk_Pickup_Ice_Cream.Play();
        Feedback.Vibrate(150, 100);
        _step++;
        // The first drop makes this 1 and stops here; the second makes it 2 and goes on.
        if (_step < 2)
            return;
        _tfTopping1.MoveTo(_tfHidePos, 1);
        _tfTopping2.MoveTo(_tfHidePos, 1);
        LevelManager.Instance.WinLevel(3);
        _tfCup.ScaleTo(Served, 1).Then(EndStep);
    }

    public override void EndStep()
    {
        ESound.blink.Play();
        _fxBlinkBlink.Node.Show();
        _fxBlinkBlink.Play();
        // A move to where the effect already is changes nothing on screen; it serves as a delay
        // before the step ends.
        _fxBlinkBlink
            .Node.MoveTo(_fxBlinkBlink.Node.Position, 1)
            .Then(() =>
            {
                // The step's node may have gone during the delay, and then nothing more is
                // touched.
                if (!Node.IsLive)
                    return;
                if (_fxBlinkBlink.Node.Active)
                    _fxBlinkBlink.Node.Hide();
                base.EndStep();
            });
    }

    protected override void OnDisable()
    {
        // Being disabled in mid-sparkle must not leave the effect showing; it may itself be gone
        // by then, hence the check.
        if (_fxBlinkBlink.Exists() && _fxBlinkBlink.Node.Active)
            _fxBlinkBlink.Node.Hide();
    }
}
