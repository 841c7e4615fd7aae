namespace Brask;

/// <summary>A condition step whose tools must be used in order: a pick out of turn costs a heart.</summary>
public class OrderConditionStep : ConditionStep
{
    public List<Node> _correctToolOrderList = [];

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
            HeartHandler.Instance.Wrong();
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
