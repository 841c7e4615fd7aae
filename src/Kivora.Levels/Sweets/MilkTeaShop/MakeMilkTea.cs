using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The drink's sub-steps, one after another, with every tool on the counter.</summary>
public sealed class MakeMilkTea : StepBasePhase2
{
    /// <summary>Lays the tool of a scratch sub-step aside for good once that sub-step is over.</summary>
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
}
