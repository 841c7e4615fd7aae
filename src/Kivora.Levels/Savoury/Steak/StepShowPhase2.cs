namespace Brindle.LevelSteak;

/// <summary>The board's half of the kitchen slides away, and the stove's half slides in.</summary>
public sealed class StepShowPhase2 : Brask.ConditionStep
{
    public const float Away = 15;

    public required Node _phase1;
    public required Node _phase2;

    public override void StartStep()
    {
        base.StartStep();
        _phase1.KillTweens();
        _phase1.MoveBy(new Vector2(-Away, 0), 1);
        _phase2.KillTweens();
        _phase2.MoveXTo(0, 1).Delayed(0.3f).Then(EndStep);
    }
}
