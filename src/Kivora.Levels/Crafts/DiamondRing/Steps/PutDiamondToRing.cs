using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>Sets the stone: into its gold setting, and the setting onto the band.</summary>
public sealed class PutDiamondToRing : StepBasePhase2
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
