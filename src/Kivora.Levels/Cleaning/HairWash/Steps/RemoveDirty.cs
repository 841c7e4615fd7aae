using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>The bits and the grey hairs are picked out of the hair, and the tangles combed out.</summary>
public sealed class RemoveDirty : StepBasePhase2
{
    /// <summary>A rubbing mini step's tool is put away as it ends.</summary>
    public void SubcribeScratchStep(MiniStepBase miniStepBase)
    {
        if (miniStepBase is ScratchStepPhase2 scratch)
            scratch.OnEndStep += () => HairTools.Finish(scratch.GetDraggableObject(0));
    }

    /// <summary>Once the comb is in the hair, it carries a few hairs in its teeth.</summary>
    public void HandleComb(MiniStepBase miniStepBase)
    {
        if (miniStepBase is not ScratchStepPhase2 scratch || scratch.GetDraggableObject(0) is not Comb comb)
            return;
        scratch.OnScratching.Add(scratching =>
        {
            if (!scratching)
                return;
            comb.GoBrushHair.Active = true;
            comb.GoNormal.Active = false;
        });
    }
}
