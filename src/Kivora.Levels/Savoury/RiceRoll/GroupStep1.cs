namespace Kivora.LevelReriva;

/// <summary>The first toppings: the seaweed sheet opens the mat.</summary>
public sealed class GroupStep1 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(ShowBowls(waitAfterEvery: true));
    }
}
