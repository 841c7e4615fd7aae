using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>
/// A condition step with a tool of its own, which it slides in, judges and shrinks away. It refills the hearts when it
/// is created, so it must be active from the start of the level.
/// </summary>
public class SubStep : ConditionStep
{
    /// <summary>How long a tool that is away takes to go back to its place as its step is done.</summary>
    public const float GoesHomeTime = 0.3f;

    private const float AtHome = 0.05f;

    /// <summary>How far to the side of its home the tool waits, in its parent's units.</summary>
    protected virtual float ToolParkingX => 6;

    public Draggable? tool;

    /// <summary>After a wrong pick the tool settles at its parent's origin instead of its home.</summary>
    public bool isException;

    protected bool isPickWrong;
    protected Tween? toolTween;
    protected Vector2 defaultToolPos;
    protected GroupStepBase? groupStep;

    public EventList OnPickWrongItem { get; } = new();

    public virtual void ShowTool()
    {
        OnPickWrongItem.Add(PickWrongItem);
        if (tool is null)
            return;
        tool.SetInteractable(false);
        toolTween?.Kill();
        toolTween = tool
            .Node.LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(tool.ResetStartPosition)
            .Then(() => tool.SetInteractable(true));
    }

    /// <summary>Judges a pick of the tool: right while this step runs, wrong at any other time.</summary>
    public virtual void CheckPickItem()
    {
        var isCorrect = StepState == StepState.Playing;
        Log.Info(isCorrect ? " Pick Correct " : " Pick Wrong ");
        tool?.SetIsDragging(isCorrect);
        if (isCorrect)
            HeartHandler.Instance.Correct();
        else
        {
            tool?.OnTimeout();
            HeartHandler.Instance.Wrong();
            OnPickWrong();
            Log.Info($"{OnPickWrongItem.BoundCount}");
            OnPickWrongItem.Raise();
        }
        Feedback.Vibrate(50);
    }

    public virtual void HideTool(float delay = 0, Action? onComplete = null)
    {
        // A tool still held, or left where it worked, as its step is done goes back to its place and shrinks away
        // there, rather than vanish from under the finger.
        if (tool is not null && tool.Node.Position.DistanceTo(tool._startPosition) > AtHome)
            tool.Node.MoveTo(new Vector3(tool._startPosition, 0), GoesHomeTime, Ease.OutQuad).OwnedBy(this);
        tool?.Disable();
        toolTween?.Kill();
        toolTween = tool?.Node.ScaleTo(0, 0.36f, Ease.InBack).Then(tool.Node.Hide) ?? NewSequence();
        toolTween.OwnedBy(this).Delayed(delay).Then(onComplete);
        HeartHandler.Instance.ReadyForNextStep();
    }

    public virtual void PickWrongItem() { }

    /// <summary>Shakes the tool, unless it is shaking already.</summary>
    public virtual void OnPickWrong()
    {
        if (isPickWrong || tool is null)
            return;
        isPickWrong = true;
        Feedback.Vibrate(100);
        tool.Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5)
            .Then(() =>
            {
                isPickWrong = false;
                tool.Node.LocalMoveTo(isException ? default : defaultToolPos, 0.1f);
            });
    }

    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<GroupStepBase>();
        if (tool is not null)
        {
            defaultToolPos = tool.Node.LocalPosition;
            tool.Node.LocalPosition = defaultToolPos with { X = ToolParkingX };
        }
        HeartHandler.Instance.ShowHeart(true);
    }
}
