/*
 * Lets the ingot be dragged only while the step waits for it, then glides it onto the bar and
 * swaps it for another node. A drag that ends without a hit goes to Refuse, and the step ends only
 * when the glide has finished.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>The cooled ingot is lifted out of its mould and laid across the mandrel.</summary>
public sealed class DragLiquidColdToIronBar : StepBase
{
    private const float MoveTime = 0.2f;

    public required LiquidCold _liquidCold;
    public required Node _goLiquidCold;

    public override void InitStep()
    {
        base.InitStep();
        _liquidCold.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        _liquidCold.SetCallbackWithAction(endDrag: _liquidCold.Refuse);
        _liquidCold.SetCallbackDone(Laid);
        _liquidCold.SetInitPosition();
        _liquidCold.SetActiveDrag(true);
        base.StartStep();
    }

    public override void EndStep() => base.EndStep();

    private void Laid()
    {
        _liquidCold.RemoveAllEvent();
        _liquidCold.SetActiveDrag(false);
        // The first hit is taken as the bar, so Results must not be empty here.
        var bar = _liquidCold.Results[0].Node;
        _liquidCold
            .Node.MoveTo(bar.Position, MoveTime)
            .Then(() =>
            {
                _liquidCold.Node.Hide();
                _goLiquidCold.Show();
                base.EndStep();
            });
    }
}
