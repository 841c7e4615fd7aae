using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>The tools wait off screen to the right and slide onto the table. The step ends as the last one arrives.</summary>
public sealed class StepShowTools : ConditionStep
{
    /// <summary>World x where the tools wait, off screen.</summary>
    internal const float ParkX = 10;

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
