using Brask;

namespace Brindle.LevelTreasure;

/// <summary>The tools slide in from the right to where they lie. The step ends as the last one arrives.</summary>
public sealed class StepShowTools : ConditionStep
{
    /// <summary>Where the tools wait, off screen, until the step.</summary>
    internal const float ParkX = 13;

    public required List<Node> _tools;

    private readonly List<Vector3> _targetPositions = [];

    public override void InitStep()
    {
        base.InitStep();
        if (_tools.Count == 0)
            throw new InvalidOperationException($"{Node} has no tools to show.");
        _targetPositions.Clear();
        foreach (var tool in _tools)
        {
            _targetPositions.Add(tool.Position3);
            tool.Position3 = tool.Position3 with { X = ParkX };
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var (index, tool) in _tools.Index())
        {
            var slide = tool.MoveTo(_targetPositions[index], 0.5f);
            if (index == _tools.Count - 1)
                slide.Then(StepConditionDetector.Count);
        }
    }
}
