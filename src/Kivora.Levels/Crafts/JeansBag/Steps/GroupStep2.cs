using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>The cuts that take the legs off and square the bag.</summary>
public sealed class GroupStep2 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        GroupTools.ShowAll(this);
    }
}
