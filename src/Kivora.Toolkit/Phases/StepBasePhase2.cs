namespace Kivora.KorrinCommon;

/// <summary>
/// A phase: one step of the level that runs its mini steps in order, with all their tools in reach at once.
/// Each mini step's start and end events are raised twice, by the mini step and by the phase.
/// </summary>
public class StepBasePhase2 : StepBase
{
    public List<MiniStepBase> stepList = [];

    protected int currentIndexStep;

    public override void InitStep()
    {
        base.InitStep();
        currentIndexStep = 0;
        SetupStep();
        foreach (var step in stepList)
        {
            step.SetActiveAllDrag(false);
            step.InitStep();
        }
    }

    public override void StartStep()
    {
        foreach (var step in stepList)
            step.SavePositionAndActiveDrag();
        stepList[0].StartStep();
        stepList[0].OnStartStep.Raise();
        base.StartStep();
    }

    public virtual void SetupStep()
    {
        foreach (var step in stepList)
        {
            step.OnEndStep += NextStep;
            step.OnWrongPick.Add(PointOutCurrent);
        }
    }

    /// <summary>After a tool picked out of turn, the tools that are due wiggle and glow, so that the player sees which they are.</summary>
    private void PointOutCurrent()
    {
        if (StepState != StepState.Playing)
            return;
        foreach (var tool in stepList[currentIndexStep].draggableObjects.Where(tool => tool.Node.IsLive))
        {
            tool.Node.Nudge();
            tool.Node.Cue();
        }
    }

    public virtual void NextStep()
    {
        HeartHandler.Instance.ReadyForNextStep();
        stepList[currentIndexStep].OnStepEnding.Raise();
        if (currentIndexStep == stepList.Count - 1)
        {
            EndStep();
            return;
        }
        var next = stepList[++currentIndexStep];
        next.OnStartStep.Raise();
        next.StartStep();
    }

    protected override void OnDestroy()
    {
        foreach (var step in stepList)
            step.OnEndStep -= NextStep;
    }
}
