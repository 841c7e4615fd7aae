using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>The two seams with the needle.</summary>
public sealed class GroupStep3 : GroupStepBase
{
    public override void StartStep()
    {
        base.StartStep();
        GroupTools.ShowAll(this);
    }

    /// <summary>Ends once: a second call after the group is done does nothing.</summary>
    public override void EndStep()
    {
        if (StepState == StepState.Playing)
            base.EndStep();
    }
}
