/*
 * Runs sub-steps one at a time while being a step itself. StartStep readies them all and starts
 * the first. The OnEndStep of each, bound while this is enabled, calls NextSubStep, which starts
 * the next or ends the group.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>A step that runs its own list of steps in order.</summary>
public class GroupStepBase : Step
{
    public List<Step> subSteps = [];

    protected int currentStepIndex;
    protected Step? currentStep;

    public override void InitStep()
    {
        base.InitStep();
        subSteps.ForEach(step => step.InitStep());
    }

    public override void StartStep()
    {
        base.StartStep();
        InitStep();
        StartSubStep(0);
    }

    public virtual void NextSubStep()
    {
        if (currentStepIndex + 1 == subSteps.Count)
        {
            EndStep();
            return;
        }
        // Unbound before moving on, so that a finished step ending again cannot skip the one now
        // running.
        currentStep?.OnEndStep -= NextSubStep;
        StartSubStep(currentStepIndex + 1);
    }

    public void SetToolsInteractive(bool isInteractive) => SetToolsInteractable(isInteractive, null);

    public void SetToolsInteractable(bool isInteractable, Draggable? exceptDraggable)
    {
        foreach (var step in subSteps.OfType<SubStep>().Where(step => step.tool != exceptDraggable))
            step.tool?.SetInteractable(isInteractable);
    }

    protected override void OnEnable() => subSteps.ForEach(step => step.OnEndStep += NextSubStep);

    protected override void OnDisable() => subSteps.ForEach(step => step.OnEndStep -= NextSubStep);

    private void StartSubStep(int index)
    {
        (currentStepIndex, currentStep) = (index, subSteps[index]);
        // Comes after the index is stored, so that a step ending within its own start moves on
        // from the right place.
        currentStep.StartStep();
    }
}
