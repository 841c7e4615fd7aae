namespace Kivora.Toolkit;

/// <summary>
/// A step that ends when enough conditions have been counted. Each family of them has its own
/// <see cref="Current"/> and its own counter.
/// </summary>
public abstract class ConditionStepBase<TFamily> : Step
    where TFamily : ConditionStepBase<TFamily>
{
    /// <summary>Ends as soon as the count is reached; otherwise it is only marked completed.</summary>
    public bool _endStep = true;

    /// <summary>Hides the step's own node, with all under it, after it has ended.</summary>
    public bool _autoDisableWhenStepEnd = true;
    public bool _autoEnableWhenStepStart = true;
    public bool _playEndStepSound = true;

    /// <summary>Seconds of real time between the end and the hand-over.</summary>
    public float _delayToNextStep;
    public int ConditionCount = 1;

    protected bool _isStepCompleted;
    protected Tween? _tween;

    private static TFamily? current;

    /// <summary>The step of this family that started last, for as long as its level exists.</summary>
    public static TFamily? Current
    {
        get => current.Exists() ? current : null;
        protected set => current = value;
    }

    public EventList OnStepStarted { get; } = new();
    public EventList OnStepEnded { get; } = new();

    public override void StartStep()
    {
        if (_autoEnableWhenStepStart)
            Node.Show();
        base.StartStep();
        OnStepStarted.Raise();
        // Current first: counts carried over from the hand-over may end this step at once.
        Current = (TFamily)this;
        ConditionCounter<TFamily>.SetConditionCountAction?.Invoke(ConditionCount);
    }

    public override void EndStep()
    {
        PlayEndSound();
        OnStepEnded.Raise();
        _tween = AfterRealTime(
            _delayToNextStep,
            () =>
            {
                base.EndStep();
                if (_autoDisableWhenStepEnd)
                    Node.Hide();
            }
        );
    }

    /// <summary>The count has been reached.</summary>
    public virtual void EndStepAndGoToNextStep()
    {
        _isStepCompleted = true;
        if (_endStep)
            EndStep();
    }

    public bool IsStepCompleted() => _isStepCompleted;

    /// <summary>Counts one condition after some real time.</summary>
    public void DirectlyCountAsCondition(float delay) => _tween = AfterRealTime(delay, ConditionCounter<TFamily>.Count);

    /// <summary>Leaves the ending of this step to someone else, usually the release of a tool.</summary>
    public void SetEndStepCondition() => (_endStep, _autoDisableWhenStepEnd) = (false, false);

    private protected virtual void PlayEndSound() { }

    // A family that no later level starts must not keep the last one's scene alive.
    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
