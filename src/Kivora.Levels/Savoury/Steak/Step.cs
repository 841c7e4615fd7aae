namespace Brindle.LevelSteak;

/// <summary>
/// A step about one tool, which judges every pick of that tool from the level's start: right while the step plays,
/// wrong before it.
/// </summary>
public class Step : Brask.ConditionStep
{
    public const int WrongVibration = 100;

    public required Brask.Draggable draggable;
    public bool isPickWrong;

    public override void InitStep()
    {
        base.InitStep();
        draggable.SetCantBack();
        draggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        draggable.SetCanBack();
        draggable.ResetStartPosition();
    }

    public virtual void OnCorrectStep()
    {
        if (stepState == StepState.Playing)
        {
            HeartHandler.Instance.Correct();
            return;
        }
        draggable.SetIsDragging(false);
        draggable.OnTimeout();
        OnPickWrong();
        HeartHandler.Instance.Wrong();
    }

    /// <summary>The tool shakes where it lies, once at a time; every wrong pick still costs a heart.</summary>
    public virtual void OnPickWrong()
    {
        if (isPickWrong)
            return;
        isPickWrong = true;
        Feedback.Vibrate(WrongVibration);
        draggable.Node.KillTweens();
        draggable.Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, 5, 90).Then(() => isPickWrong = false);
    }

    /// <summary>Forgets every run-time listener of the tool's two drag events, this step's judge among them.</summary>
    protected void RemoveDragListeners()
    {
        draggable.OnBeginDrag.RemoveAll();
        draggable.OnEndDrag.RemoveAll();
    }
}
