namespace Brindle.LevelSteak;

/// <summary>The butter is held over the hot pan until it has melted there: three seconds in all, over any holds.</summary>
public sealed class StepButter : HeldOverStep
{
    public const float MeltTime = 3;

    public required SpriteRenderer _butterInPanSr;

    public override void StartStep()
    {
        base.StartStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(static () => { });
        _work = _butterInPanSr
            .Node.ScaleTo(Vector2.One, MeltTime)
            .Then(() =>
            {
                draggable.OnTimeout();
                draggable.Disable();
                EndStep();
            })
            .Pause();
    }
}
