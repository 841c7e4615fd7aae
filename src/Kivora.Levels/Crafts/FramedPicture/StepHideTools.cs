using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>What is left on the table slides away to the left. The step ends as the last thing has gone.</summary>
public sealed class StepHideTools : ConditionStep
{
    internal const float AwayX = -10;

    public required List<Node> _tools;

    public override void StartStep()
    {
        base.StartStep();
        if (_tools.Count == 0)
            throw new InvalidOperationException($"{Node} has no tools to hide.");
        foreach (var (index, tool) in _tools.Index())
        {
            var slide = tool.MoveTo(tool.Position3 with { X = AwayX }, 0.5f);
            if (index == _tools.Count - 1)
                slide.Then(StepConditionDetector.Count);
        }
    }
}
