namespace Kivora.LevelReriva;

/// <summary>The rest of the filling.</summary>
public sealed class GroupStep2 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(ShowBowls(waitAfterEvery: true));
    }
}
