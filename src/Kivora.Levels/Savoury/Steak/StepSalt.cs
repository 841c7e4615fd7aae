namespace Brindle.LevelSteak;

/// <summary>The salt shaker is held over the steaks and shaken, three seconds in all, over any holds.</summary>
public sealed class StepSalt : Step
{
    public const float SaltTime = 3;
    public const float ShakingAngle = 120;

    public required SpriteRenderer _targetSr;

    /// <summary>The salting time, apart from the step's own hand-over.</summary>
    public new Tween? _tween;

    /// <summary>Whether salt falls this frame.</summary>
    public bool IsSalting => _tween is { IsPlaying: true };

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.OnBeginDrag.Add(() =>
        {
            draggable.Node.KillTweens();
            draggable.Node.RotateTo(ShakingAngle, 0.2f);
        });
        draggable.OnEndDrag.Add(() =>
        {
            draggable.Node.KillTweens();
            draggable.Node.Angle = 0;
        });
        _tween = AfterRealTime(
                SaltTime,
                () =>
                {
                    draggable.OnTimeout();
                    draggable.SetCantBack();
                    draggable.Disable();
                    EndStep();
                }
            )
            .Pause();
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || _tween is not { IsActive: true, IsComplete: false } salting)
            return;
        var isOver = draggable.IsDragging && SteakLevel.IsWithinBounds(_targetSr);
        if (isOver && salting.IsPaused)
        {
            draggable.Reached();
            salting.Play();
        }
        else if (!isOver && !salting.IsPaused)
            salting.Pause();
    }
}
