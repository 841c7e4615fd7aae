namespace Brindle.LevelSheep;

/// <summary>The sheep trots in to the middle of the yard.</summary>
public sealed class StepShowLevel : Brask.ConditionStep
{
    public const float ArriveX = -0.5f;

    public required Node _sheepTf;

    public override void StartStep()
    {
        base.StartStep();
        _sheepTf.MoveXTo(ArriveX, 0.5f, Ease.OutBack).Then(EndStep);
    }
}
