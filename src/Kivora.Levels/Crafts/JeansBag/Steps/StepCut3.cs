namespace Brindle.LevelBrindleBag;

/// <summary>The last cut with the scissors, which then shrink away.</summary>
public sealed class StepCut3 : StepCut2
{
    public override void EndStep()
    {
        base.EndStep();
        HideTool(0.3f);
    }
}
