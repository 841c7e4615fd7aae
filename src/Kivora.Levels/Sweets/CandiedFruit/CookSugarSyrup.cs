using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.TanghuluLevel;

/// <summary>Water and sugar go into the pan, the stove cooks them, the spoon stirs, and the syrup is brushed on.</summary>
public sealed class CookSugarSyrup : StepBasePhase2
{
    private const float TurnTime = 0.1f;
    private const float FadeTime = 0.5f;

    /// <summary>Gives the tool of a rubbing sub-step its working angle, and clears it away when the sub-step ends.</summary>
    public void SubcribeScratchStep(MiniStepBase miniStepBase)
    {
        if (miniStepBase is not ScratchStepPhase2)
            return;
        var tool = miniStepBase.GetDraggableObject(0);
        tool.SetCallbackWithAction(
            beginDrag: () => tool.Node.LocalRotateTo(50, TurnTime),
            endDrag: () => tool.Node.LocalRotateTo(0, TurnTime)
        );
        miniStepBase.OnEndStep += () =>
        {
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
            DragObjectHelper.FadeAway(tool, FadeTime);
        };
    }
}
