using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>The cleaning tools: the jeans look dirty while they work, and lie straight once they are done.</summary>
public sealed class GroupStep1 : GroupStepBase
{
    public required Node _jeansDirty;
    public required Node _jeansNormal;

    public override void StartStep()
    {
        base.StartStep();
        _jeansDirty.Show();
        GroupTools.ShowAll(this);
    }

    public override void EndStep()
    {
        _jeansDirty.Hide();
        _jeansNormal.KillTweens();
        _jeansNormal.LocalRotateTo(0, 0.36f).Then(base.EndStep);
    }
}
