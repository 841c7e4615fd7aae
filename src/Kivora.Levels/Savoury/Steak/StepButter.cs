namespace Brindle.LevelSteak;

/// <summary>The butter is held over the hot pan until it has melted there: three seconds in all, over any holds.</summary>
public sealed class StepButter : Step
{
    public const float MeltTime = 3;

    public required SpriteRenderer _panSr;
    public required SpriteRenderer _butterInPanSr;
    public Tween? _butterTween;

    /// <summary>Whether the butter is melting this frame.</summary>
    public bool IsMelting => _butterTween is { IsPlaying: true };

    public override void StartStep()
    {
        base.StartStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(static () => { });
        _butterTween = _butterInPanSr
            .Node.ScaleTo(Vector2.One, MeltTime)
            .Then(() =>
            {
                draggable.OnTimeout();
                draggable.Disable();
                EndStep();
            })
            .Pause();
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || _butterTween is not { IsActive: true, IsComplete: false } melt)
            return;
        var isOver = draggable.IsDragging && SteakLevel.IsWithinBounds(_panSr);
        if (isOver && melt.IsPaused)
        {
            Log.Info("Butter is spreading");
            draggable.Reached();
            melt.Play();
        }
        else if (!isOver && !melt.IsPaused)
            melt.Pause();
    }
}
