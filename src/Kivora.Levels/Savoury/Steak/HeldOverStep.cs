namespace Brindle.LevelSteak;

/// <summary>
/// A step whose tool works only while it is held over its target: the work runs then and waits between holds, so that
/// its time is counted over all of them.
/// </summary>
public abstract class HeldOverStep : Step
{
    public required SpriteRenderer _targetSr;

    /// <summary>The work, made paused as the step starts; what it does at its end ends the step.</summary>
    protected Tween? _work;

    /// <summary>Whether the tool works this frame.</summary>
    public bool IsWorking => _work is { IsPlaying: true };

    /// <summary>The seconds of work so far.</summary>
    public float Worked => _work?.Elapsed ?? 0;

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || _work is not { IsActive: true, IsComplete: false } work)
            return;
        var isOver = draggable.IsDragging && SteakLevel.IsWithinBounds(_targetSr);
        if (isOver && work.IsPaused)
        {
            draggable.Reached();
            work.Play();
        }
        else if (!isOver && !work.IsPaused)
            work.Pause();
    }
}
