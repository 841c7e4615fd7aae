using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>The finishing: buttons off, belt loops off, patches on.</summary>
public sealed class GroupStep4 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        GroupTools.ShowAll(this);
    }
}
