namespace Brindle.LevelCleanAirpod;

/// <summary>The inside of the open case is cleaned with its own tools.</summary>
public sealed class StepCleanInsideBox : Brindle.RorarOruzeruzi.GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        foreach (var step in subSteps.OfType<Brindle.RorarOruzeruzi.SubStep>())
            step.ShowTool();
    }
}
