namespace Kivora.MakingNecklace;

/// <summary>
/// The base of this level's tool steps: a condition step with a <see cref="ConditionStepBase{T}.Current"/> of its own,
/// which publishes its count to the level's <see cref="Brask.StepConditionDetector"/> but is never ended by it. A pick
/// of its tool while it plays is right; at any other time it costs a heart, and the step shakes.
/// </summary>
public class ConditionStepCustom : ConditionStepBase<ConditionStepCustom>
{
    public Brask.Draggable? _tool;

    protected bool _isPickWrong;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        Brask.StepConditionDetector.SetConditionCountAction?.Invoke(ConditionCount);
    }

    public override void EndStep()
    {
        if (_playEndStepSound)
            ESound.blink.Play();
        base.EndStep();
    }

    public virtual void TryCheckIfNeedCorrectTool(Node tool, Action<bool> callback) { }

    /// <summary>Counts one condition of the level's counter after some real time.</summary>
    public new void DirectlyCountAsCondition(float delay) =>
        _tween = AfterRealTime(delay, Brask.StepConditionDetector.Count);

    /// <summary>Judges a pick of the step's tool. Bound to the tool's pick.</summary>
    public virtual void CheckPickItem()
    {
        if (StepState == StepState.Playing)
        {
            _tool?.SetIsDragging(true);
            Log.Info(" Pick Correct ");
            HeartHandler.Instance.Correct();
            Feedback.Vibrate(50);
            return;
        }
        Log.Info(" Pick Wrong ");
        _tool?.SetIsDragging(false);
        _tool?.OnTimeout();
        HeartHandler.Instance.Wrong();
        OnPickWrong();
    }

    /// <summary>Shakes the step's own node, with what hangs under it, unless it is shaking already.</summary>
    public virtual void OnPickWrong()
    {
        if (_isPickWrong)
            return;
        _isPickWrong = true;
        Feedback.Vibrate(100);
        Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true)
            .OwnedBy(this)
            .Then(() => _isPickWrong = false);
    }

    public bool GetIsPickWrong() => _isPickWrong;

    public StepState GetStepState() => StepState;
}
