namespace Kivora.Veltor.IceCream1;

/// <summary>What the ice cream's steps tell their layout: when they start, and when the step-done sound begins.</summary>
public abstract class IceCreamStep : Step
{
    public EventList OnStarted { get; } = new();

    /// <summary>Raised as the step-done sound begins, before the hand-over.</summary>
    public EventList OnEnding { get; } = new();

    protected bool IsPlaying => stepState == StepState.Playing;

    public override void StartStep()
    {
        base.StartStep();
        OnStarted.Raise();
    }

    public override void EndStep()
    {
        OnEnding.Raise();
        base.EndStep();
    }
}
