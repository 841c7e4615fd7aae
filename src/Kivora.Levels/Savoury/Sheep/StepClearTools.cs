/*
 * Shrinks one set of tools away, then slides another to the places InitStep recorded, and ends by
 * itself without player input.
 */
namespace Brindle.LevelSheep;

/// <summary>The washing things are put away one by one, and what comes next slides in.</summary>
public sealed class StepClearTools : Brask.ConditionStep
{
    public const float AwayX = 15;

    public List<Node> _toolsForClear = [];
    public List<Node> _toolsForShow = [];
    public List<Vector2> _startPositions = [];

    public override void InitStep()
    {
        base.InitStep();
        foreach (var tool in _toolsForShow)
        {
            // Recorded before the shift below, in list order, because Swap pairs tools and places
            // by index.
            _startPositions.Add(tool.LocalPosition);
            tool.LocalPosition = new(AwayX, tool.LocalPosition.Y);
            tool.Hide();
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(Swap());
    }

    private IEnumerable<Wait> Swap()
    {
        foreach (var tool in _toolsForClear)
        {
            tool.KillTweens();
            tool.ScaleTo(0, 0.5f, Ease.InBack).Then(tool.Hide);
            yield return Wait.Seconds(0.2f);
        }
        // With the 0.2 s already waited, the last 0.5 s shrink finishes before anything slides in.
        yield return Wait.Seconds(0.5f);
        foreach (var (tool, place) in _toolsForShow.Zip(_startPositions))
        {
            tool.Show();
            tool.LocalMoveTo(place, 0.5f, Ease.OutBack);
            yield return Wait.Seconds(0.2f);
        }
        // Comes about 0.3 s before the last tool's 0.5 s slide finishes.
        EndStep();
    }
}
