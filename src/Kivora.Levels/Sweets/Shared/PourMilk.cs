using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

/// <summary>The milk bottle goes back to its place afterwards, and can be picked again.</summary>
public sealed class PourMilk : LiddedPourIntoStep
{
    public required MilkBottle _milkBottle;
    public required PouringMilk _pouringMilk;
    public required Node _tfMoveTo;
    public required Node _goModelMilkBottle;

    protected override DragAndDropByEventTrigger Bottle => _milkBottle;
    protected override LiddedHoldToPour Pourer => _pouringMilk;
    protected override Node Model => _goModelMilkBottle;
    protected override Node Place => _tfMoveTo;

    // A bottle that stayed in the hand would be set down again on every frame.
    protected override void TakeBottle() => _milkBottle.ForceStopDrag();

    protected override void ClearAway()
    {
        // The bottle keeps its other listeners, but must not start a second pour that nothing would end.
        _milkBottle.onDone.RemoveAll();
        Model.Hide();
        // Home at once and popping up there: flown home, it would cross in front of the shaker.
        _milkBottle.BackToOriginScale();
        _milkBottle.ResetPosition(isActiveDrag: true, duration: 0);
        _milkBottle.Node.PopIn();
        EndStep();
    }
}
