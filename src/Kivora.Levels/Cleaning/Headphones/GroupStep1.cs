namespace Brindle.RorarOruzeruzi;

/// <summary>The dusty headphones, swept where they stand.</summary>
public sealed class GroupStep1 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        this.ShowSubStepTools();
    }
}
