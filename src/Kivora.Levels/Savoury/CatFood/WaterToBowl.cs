using Kivora.Pouring;

namespace Kivora.FoodCatLevel;

/// <summary>The jug is set by the bowl and poured while it is held.</summary>
public sealed class WaterToBowl : PourIntoStep
{
    public required Node _goModelGlassWater;
    public required PourWaterObject _pourWaterObject;

    protected override DraggableObject Bottle => GetDraggableObject(0);
    protected override HoldToPour Pourer => _pourWaterObject;
    protected override Node Model => _goModelGlassWater;

    protected override void ClearAway() => MilkToBowl.PutAway(Model, EndStep);
}
