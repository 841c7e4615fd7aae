using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// How the tape, scissors, sheet and brush steps judge a pick of their tool: right while the step plays; otherwise the
/// tool is let go, shakes, and a heart is lost.
/// </summary>
internal sealed class ToolPick(Step step, Draggable tool)
{
    private bool isPickWrong;

    /// <summary>Where the tool lies on the table (local), to which it slides back after a shake.</summary>
    public Vector3 Home { get; set; }

    /// <summary>Whether the tool slides back home after a shake; the brush stays where it shook.</summary>
    public bool ReturnsHome { get; init; } = true;

    /// <summary>Another step owns the tool for now: its picks are that step's to judge.</summary>
    public Func<bool> IsOwnedElsewhere { get; init; } = static () => false;

    /// <summary>Raised on a wrong pick, for whatever shows what is due instead.</summary>
    public EventList OnWrong { get; } = new();

    public bool IsShaking => isPickWrong;

    public void OnCorrectStep()
    {
        if (IsOwnedElsewhere())
            return;
        if (step.StepState == StepState.Playing)
        {
            HeartHandler.Instance.Correct();
            return;
        }
        tool.SetIsDragging(false);
        tool.OnTimeout();
        OnPickWrong();
        HeartHandler.Instance.Wrong();
        OnWrong.Raise();
    }

    /// <summary>One shake at a time: a second wrong pick during it costs a heart but does not shake again.</summary>
    private void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        LevelVacuumSuction.WrongPick.Shake(
            tool,
            () =>
            {
                isPickWrong = false;
                if (ReturnsHome)
                    LevelVacuumSuction.WrongPick.SlideBack(tool, Home);
            }
        );
    }

    /// <summary>Scales the tool away, and then runs what follows.</summary>
    public static void HideTool(Draggable tool, Action done)
    {
        tool.Node.KillTweens();
        tool.Node.ScaleTo(0, 0.5f, Ease.InBack).Then(done);
    }
}
