namespace Brindle.LevelSheep;

/// <summary>
/// Each mud splash gives a little sparkle the moment it is wholly lathered, so that the player sees it is done and
/// moves the sponge on to the next.
/// </summary>
public sealed class LatherSparkles : Component
{
    /// <summary>How often what is left is looked at, in seconds.</summary>
    private const float Every = 0.25f;

    /// <summary>How near a splash's middle a spot still to lather keeps it from being done, in world units.</summary>
    public const float Reach = 0.75f;

    public required ScratchSurface _foam;
    public required Brask.ConditionStep _step;

    /// <summary>The middle of each splash; each sparkles once.</summary>
    public required List<Node> _splashes;

    public EventList<Node> OnLathered { get; } = new();

    private readonly HashSet<Node> done = [];
    private int seen = int.MinValue;
    private float dueAt;

    protected override void OnUpdate()
    {
        if (_step.StepState != StepState.Playing || done.Count == _splashes.Count || Time.Real < dueAt)
            return;
        dueAt = Time.Real + Every;
        // Nothing is worked out again while the foam is as it was, so a sponge held still makes no garbage.
        if (_foam.Changes == seen)
            return;
        seen = _foam.Changes;
        var left = _foam.RemainingPoints();
        foreach (var splash in _splashes)
        {
            if (done.Contains(splash))
                continue;
            var at = splash.Position;
            if (left.Exists(point => point.DistanceTo(at) < Reach))
                continue;
            done.Add(splash);
            splash.Burst(Effects.Sparkle with { Burst = 8 });
            ESound.Sheep_Blink.Play();
            OnLathered.Raise(splash);
        }
    }
}
