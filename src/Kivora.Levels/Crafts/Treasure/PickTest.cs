using Brask;

namespace Brindle.LevelTreasure;

/// <summary>
/// How the gem, pencil and scratch steps judge a pick of their tool: right while the step plays; otherwise the pick
/// is cancelled, the tool shakes, and a heart is lost.
/// </summary>
internal sealed class PickTest(Step step, Draggable tool)
{
    private bool _isPickWrong;

    public void OnCorrectStep()
    {
        if (step.StepState == StepState.Playing)
        {
            HeartHandler.Instance.Correct();
            return;
        }
        tool.SetIsDragging(false);
        tool.OnTimeout();
        OnPickWrong();
        HeartHandler.Instance.Wrong();
    }

    /// <summary>A shake that runs is not started again.</summary>
    private void OnPickWrong()
    {
        if (_isPickWrong)
            return;
        _isPickWrong = true;
        LevelVacuumSuction.WrongPick.Shake(tool, () => _isPickWrong = false);
    }
}
