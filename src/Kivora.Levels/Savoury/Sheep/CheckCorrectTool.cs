namespace Brindle.LevelSheep;

/// <summary>
/// Judges each pick of its tool: right while one of its steps plays, and otherwise wrong: the tool is let go at once,
/// shakes once at a time, and every wrong pick costs a heart.
/// </summary>
public sealed class CheckCorrectTool : Component
{
    public const int WrongVibration = 100;

    public required Brask.Draggable _draggable;
    public List<Brask.ConditionStep> _correctSteps = [];
    public bool _isPickWrong;

    protected override void OnStart() => _draggable.OnBeginDrag.Bind(Judge);

    private void Judge()
    {
        if (_correctSteps.Count == 0)
            return;
        if (_correctSteps.Any(step => step == Brask.ConditionStep.Current && step.StepState == StepState.Playing))
        {
            HeartHandler.Instance.Correct();
            return;
        }
        _draggable.SetIsDragging(false);
        _draggable.OnTimeout();
        if (!_isPickWrong)
        {
            _isPickWrong = true;
            Feedback.Vibrate(WrongVibration);
            _draggable.Node.KillTweens();
            _draggable
                .Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true)
                .Then(() => _isPickWrong = false);
        }
        HeartHandler.Instance.Wrong();
    }
}
