namespace Kivora.KorrinCommon;

/// <summary>A step with events for the layout at its start and its end.</summary>
public class StepBase : Step
{
    public TutorialEventHandler? tutorialEventHandler;

    /// <summary>For subclasses: the player's part is done, and further touches are ignored.</summary>
    protected bool isInteractionDone;

    /// <summary>Raised before the step is <c>Playing</c>.</summary>
    public EventList OnStartStep { get; } = new();

    /// <summary>Raised as the step-done sound begins, or after the hand-over if there is no such sound.</summary>
    public EventList OnStepEnding { get; } = new();

    public override void StartStep()
    {
        OnStartStep.Raise();
        base.StartStep();
    }

    public override void EndStep()
    {
        base.EndStep();
        OnStepEnding.Raise();
    }
}
