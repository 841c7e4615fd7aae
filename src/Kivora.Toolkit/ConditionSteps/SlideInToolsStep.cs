namespace Brask;

/// <summary>
/// The tools wait off screen to the right and slide in to where the layout laid them. The step ends as the last one
/// arrives.
/// </summary>
public abstract class SlideInToolsStep : ConditionStep
{
    public required List<Node> _tools;

    private readonly List<Vector3> _targetPositions = [];

    /// <summary>World x where the tools wait, off screen, until the step.</summary>
    protected abstract float ParkingX { get; }

    public override void InitStep()
    {
        base.InitStep();
        if (_tools.Count == 0)
            throw new InvalidOperationException($"{Node} has no tools to show.");
        _targetPositions.Clear();
        foreach (var tool in _tools)
        {
            _targetPositions.Add(tool.Position3);
            tool.Position3 = tool.Position3 with { X = ParkingX };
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
