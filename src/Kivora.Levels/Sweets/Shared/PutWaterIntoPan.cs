/*
 * Pours water into the pan: the base runs the step on the bottle, pourer and model named here.
 */
using Kivora.Pouring;

namespace Kivora.TanghuluLevel;

public sealed class PutWaterIntoPan : PourIntoStep
{
    public required WaterBottle _waterBottle;
    public required PouringWaterObject _pouringWaterObject;
    public required Node _goModelWaterBottle;
    public required SpriteRenderer _sprWaterBottle;

    protected override DragAndDropByEventTrigger Bottle => _waterBottle;
    protected override HoldToPour Pourer => _pouringWaterObject;
    protected override Node Model => _goModelWaterBottle;

    /// <summary>
    /// The model is hidden only after the fade, and EndStep comes last.
    /// </summary>
    protected override void ClearAway() => _sprWaterBottle.FadeTo(0, FadeTime).Then(Model.Hide).Then(EndStep);
}
