using Kivora.KorrinCommon;
using Kivora.KorrinDrag;
using Kivora.KorrinHelper;

namespace Kivora.HorseShoe;

/// <summary>What both phases of the hoof's care do with a tool whose work is over.</summary>
public static class HoofTools
{
    public const float FadeTime = 0.5f;

    /// <summary>The tool's callbacks are dropped, it can no longer be picked, and it fades away.</summary>
    public static void Finish(DraggableObject tool)
    {
        tool.RemoveAllEvent();
        tool.SetActiveDrag(false);
        DragObjectHelper.FadeAway(tool, FadeTime);
    }

    /// <summary>The mini step's type, as its tag gives it.</summary>
    public static HorseShoeStepType TypeOf(MiniStepBase step) => step.Node.Require<StepType>().Type;

    /// <summary>Lets go of the first tool of every mini step, as a phase ends.</summary>
    public static void Release(IEnumerable<MiniStepBase> steps)
    {
        foreach (var step in steps)
        {
            var tool = step.GetDraggableObject(0);
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
        }
    }
}
