namespace Kivora.Veltor.Level2;

/// <summary>What every step of the makeup box shares: how a tool comes in and goes, and what it tells its layout.</summary>
public abstract class MakeupStep : Step
{
    /// <summary>How long a tool or a thing takes to come in or to go.</summary>
    protected const float MoveTime = 0.5f;

    public EventList OnStarted { get; } = new();

    /// <summary>Raised as the step hands over, before the step-done sound.</summary>
    public EventList OnEnding { get; } = new();

    public bool IsPlaying => stepState == StepState.Playing;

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

    /// <summary>Puts a tool away at once, where it cannot be picked.</summary>
    protected static void Park(DraggableItem tool, Node at)
    {
        tool.SetInteractable(false);
        tool.Node.Position = at.Position;
    }

    protected static Tween Move(Node thing, Node to, float duration = MoveTime) =>
        thing.MoveTo(to, duration, Ease.Linear);

    protected static void SetCamera(float x, float y) => CameraController.Instance.SetPosition(x, y);
}
