using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The cream coat, and the strawberries round the top.</summary>
public sealed class MakeCake2 : StepBasePhase2
{
    public void SubcribeScratchStep(MiniStepBase mini) => ScratchSteps.ClearAwayTool(mini);
}
