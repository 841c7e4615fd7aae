using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.HeadWashingLevel;

/// <summary>The hair is shampooed, brushed into a lather and rinsed.</summary>
public sealed class CleanHair : StepBasePhase2
{
    /// <summary>A rubbing mini step's tool stops at its end, and stays where it is.</summary>
    public void SubcribeScratchStep(MiniStepBase miniStepBase)
    {
        if (miniStepBase is not ScratchStepPhase2 scratch)
            return;
        scratch.OnEndStep += () =>
        {
            var tool = scratch.GetDraggableObject(0);
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
        };
    }

    public void ObjectFadeAway(DraggableObject draggableObject) =>
        DragObjectHelper.FadeAway(draggableObject, HairTools.FadeTime);
}
