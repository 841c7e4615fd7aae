using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The skewer, the cone on it, and the green cream that makes the cone a tree.</summary>
public sealed class Decorations : StepBasePhase2
{
    public void SubcribeScratchStep(MiniStepBase mini) => ScratchSteps.ClearAwayTool(mini);
}
