/*
 * Pours sugar into the pan: the lidded base runs the step on the parts named here, and ClearAway
 * ends it.
 */
using Kivora.Pouring;

namespace Kivora.TanghuluLevel;

public sealed class PutSugarIntoPan : LiddedPourIntoStep
{
    public required SugarBottle _sugarBottle;
    public required PouringSugarObject _pouringSugarObject;
    public required Node _goModelSugarBottle;
    public required SpriteRenderer _sprSugarBottle;
    public required Image _imgClid;

    protected override DragAndDropByEventTrigger Bottle => _sugarBottle;
    protected override LiddedHoldToPour Pourer => _pouringSugarObject;
    protected override Node Model => _goModelSugarBottle;

    protected override void ClearAway()
    {
        _sprSugarBottle.FadeTo(0, FadeTime);
        // Both fades last FadeTime, so only this one needs to hide the model and end the step.
        _imgClid.FadeTo(0, FadeTime).Then(Model.Hide).Then(EndStep);
    }
}
