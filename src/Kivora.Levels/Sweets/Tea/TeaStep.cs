namespace Kivora.Veltor.TeaMaker;

/// <summary>What the tea's steps have in common: how a tool is handed to the player, and how a scene slides in.</summary>
public abstract class TeaStep : Step
{
    private static readonly Vector2 SceneSpacing = new(20, 0);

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

    /// <summary>The tool is switched off as well, or a pause would send it to a home that it does not have yet.</summary>
    protected static void Withhold(DraggableItem tool, Node? at = null)
    {
        tool.SetInteractable(false);
        tool.Enabled = false;
        if (at is not null)
            tool.Node.Position = at.Position;
    }

    /// <summary>Lets the player pick the tool. One that jumps home when it is dropped is at home where it is now.</summary>
    protected static void Offer(DraggableItem tool)
    {
        tool.Enabled = true;
        tool.SetInteractable(true);
        if (tool is not DragToPosition snapping)
            return;
        snapping.SetNewFallbackPosition(tool.Node.Position3);
        snapping.SetLimit(true);
    }

    protected static Tween BringIn(DraggableItem tool, Node place, float duration = 1, Ease ease = Ease.Linear) =>
        tool.Node.MoveTo(place, duration, ease).Then(() => Offer(tool));

    /// <summary>Hides a scene to the right of the screen, ready for <see cref="Slide"/>.</summary>
    protected static void Park(Node scene) => scene.Hidden().Position += SceneSpacing;

    protected static Tween Slide(Node from, Node to)
    {
        to.Show();
        from.MoveBy(-SceneSpacing, 1, Ease.Linear);
        return to.MoveBy(-SceneSpacing, 1, Ease.Linear).Then(from.Hide);
    }
}
