namespace Brindle.LevelTreasure;

/// <summary>A <see cref="StepScratch"/> that shows the outline to fill while it plays.</summary>
public sealed class StepPutty : StepScratch
{
    public required Node _sunflowerTemp;

    public override void InitStep()
    {
        base.InitStep();
        _sunflowerTemp.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _sunflowerTemp.Show();
    }

    public override void EndStep()
    {
        _sunflowerTemp.Hide();
        base.EndStep();
    }
}
