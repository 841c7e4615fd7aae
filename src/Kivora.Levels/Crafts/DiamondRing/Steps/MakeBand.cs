/*
 * Adds effects and clean-up to the sub-steps in stepList, choosing them by the StepType found on
 * each step's node. Heating only has its tool faded away at the end; smoothing and engraving also
 * get sparks and vibration. InitStep binds all this and switches every drag off, and EndStep
 * strips the tools once more before the base class closes the phase.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.DiamondRingLevel;

/// <summary>
/// Forms the band on the mandrel: the metal is heated, struck three times, smoothed and engraved. The smoothing and
/// the engraving throw sparks while they bite, and buzz in the hand.
/// </summary>
public sealed class MakeBand : StepBasePhase2
{
    private const float FadeTime = 0.5f;

    public required Particles _fxSpark1;
    public required Particles _fxSpark2;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var step in stepList)
        {
            step.SetActiveAllDrag(false);
            // A step without a StepType still has its drag switched off, but gets no effects or
            // clean-up.
            if (step.Node.Get<StepType>() is not { } kind)
                continue;
            switch (kind.Type)
            {
                case DiamondRingStep.HeatSilver:
                    // The loop variable is new on each pass, so the handler clears the tool of its
                    // own step.
                    step.OnEndStep += () => ClearAway(step);
                    break;
                case DiamondRingStep.SmoothenBand:
                    SubcribeStepEvent(step, _fxSpark1);
                    break;
                case DiamondRingStep.EngraveBand:
                    SubcribeStepEvent(step, _fxSpark2);
                    break;
            }
        }
    }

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

    /// <summary>Sparks while the scratch sub-step bites, and the buzz of the machine while it is held.</summary>
    public void SubcribeStepEvent(MiniStepBase subStep) =>
        SubcribeStepEvent(
            subStep,
            subStep.Node.Get<StepType>()?.Type == DiamondRingStep.EngraveBand ? _fxSpark2 : _fxSpark1
        );

    private static void SubcribeStepEvent(MiniStepBase subStep, Particles sparks)
    {
        // Other kinds of step are passed over silently, since only a scratch step reports
        // OnScratching.
        if (subStep is not ScratchStepPhase2 scratch)
            return;
        scratch.OnScratching.Add(isScratching =>
        {
            // A repeated true leaves running sparks alone instead of restarting them.
            if (!isScratching)
                sparks.Stop();
            else if (!sparks.IsPlaying)
                sparks.Play();
        });
        var tool = scratch.GetDraggableObject(0);
        tool.onBeginDrag.Bind(() =>
        {
            if (scratch.StepState == StepState.Playing)
                VibrationManager.Instance.VibrateLoop(100, 100);
        });
        // Stops both effects, so letting go in mid-scratch leaves neither running even if no false
        // is reported.
        tool.onEndDrag.Bind(() =>
        {
            Feedback.StopVibrate();
            sparks.Stop();
        });
        scratch.OnEndStep += () =>
        {
            // The listeners go before the tool fades, so a late report can't light the sparks
            // again.
            scratch.OnScratching.RemoveAll();
            ClearAway(scratch);
        };
    }

    private static void ClearAway(MiniStepBase step)
    {
        var tool = step.GetDraggableObject(0);
        tool.RemoveAllEvent();
        tool.SetActiveDrag(false);
        DragObjectHelper.FadeAway(tool, FadeTime);
    }
}
