namespace Brindle.LevelSheep;

/// <summary>The yard slides away to the left and the kitchen slides in, while the background changes with it.</summary>
public sealed class StepNextPhase : Brask.ConditionStep
{
    public const float Away = 15;

    public required Node _beforePhase;
    public required Node _nextPhase;
    public required Sprite _bgSprite;
    private SheepLevel _sheepLevel = null!;

    public override void InitStep()
    {
        base.InitStep();
        _sheepLevel = Node.GetInParents<SheepLevel>()!;
    }

    public override void StartStep()
    {
        base.StartStep();
        _sheepLevel.SetBg(_bgSprite);
        _beforePhase.KillTweens();
        _beforePhase.MoveBy(new Vector2(-Away, 0), 1);
        _nextPhase.KillTweens();
        _nextPhase.MoveXTo(0, 1).Delayed(0.3f).Then(EndStep);
    }

    public override void EndStep()
    {
        base.EndStep();
        _beforePhase.Hide();
    }
}
