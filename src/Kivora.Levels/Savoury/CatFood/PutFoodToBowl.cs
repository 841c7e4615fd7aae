using Kivora.KorrinCommon;

namespace Kivora.FoodCatLevel;

/// <summary>The food, the milk and the water, each into its bowl, in the order the layout lists them.</summary>
public sealed class PutFoodToBowl : StepBasePhase2
{
    public override void EndStep()
    {
        foreach (var step in stepList)
        {
            var tool = step.GetDraggableObject(0);
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
        }
        base.EndStep();
    }
}
