using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>What every group of the bag does as it starts: all its tools come in at once.</summary>
internal static class GroupTools
{
    public static void ShowAll(GroupStepBase group)
    {
        foreach (var step in group.subSteps.OfType<SubStep>())
            step.ShowTool();
    }
}
