namespace Brask;

/// <summary>A condition step whose tools must be used in order: a pick out of turn costs a heart.</summary>
public class OrderConditionStep : ConditionStep
{
    public List<Node> _correctToolOrderList = [];

    /// <summary>Raised with the tool that was picked out of turn, after it has been refused.</summary>
    public EventList<Node> OnWrongTool { get; } = new();

    public override void StartStep()
    {
        Current = this;
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
    }

    public override void TryCheckIfNeedCorrectTool(Node tool, Action<bool> callback)
    {
        if (Feedback.IsPointerOverUI)
            return;
        var isCorrect = _correctToolOrderList.FirstOrDefault() == tool;
        callback(isCorrect);
        Feedback.Vibrate();
        if (isCorrect)
            HeartHandler.Instance.Correct();
        else
            Refuse(tool);
    }

    // The heart goes, and the tool shudders, so that it is plain which pick it was.
    private void Refuse(Node tool)
    {
        HeartHandler.Instance.Wrong();
        tool.ShakeRotation(14, 0.45f, vibrato: 14);
        OnWrongTool.Raise(tool);
    }

    /// <summary>Moves on to the next tool. The layout binds it to the end of each tool's work.</summary>
    public void UsedCorrectTool()
    {
        if (_correctToolOrderList.Count == 0)
            return;
        _correctToolOrderList.RemoveAt(0);
        HeartHandler.Instance.ReadyForNextStep();
    }
}
