using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.ChristmasCakeLevel;

/// <summary>What the phases with rubbing in them do with a rubbing tool once its work is done.</summary>
internal static class ScratchSteps
{
    private const float FadeTime = 0.5f;

    /// <summary>Lets the tool of a scratch mini step fade away once the step has handed over. Other steps are ignored.</summary>
    public static void ClearAwayTool(MiniStepBase mini)
    {
        if (mini is not ScratchStepPhase2 scratch)
            return;
        scratch.OnEndStep += () =>
        {
            var tool = scratch.GetDraggableObject(0);
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
            DragObjectHelper.FadeAway(tool, FadeTime);
        };
    }
}
