namespace Kivora.Toolkit;

/// <summary>Counts down the conditions of a family's current step. A level has one, on its root.</summary>
public abstract class ConditionCounter<TFamily> : Component
    where TFamily : ConditionStepBase<TFamily>
{
    private int _conditionCount;

    /// <summary>
    /// Counts made after a step's count is reached, while it hands over, go to the next step instead of being lost.
    /// The next step ends as it starts if they are enough for it.
    /// </summary>
    public bool _carriesOver;

    /// <summary>Invoked once for each condition that is met; null in a level without a counter.</summary>
    public static Action? CountAction { get; private set; }
    public static Action<int>? SetConditionCountAction { get; private set; }

    /// <summary>Counts one condition. Handy to bind: <c>egg.OnComplete.Bind(StepConditionDetector.Count)</c>.</summary>
    public static void Count() => CountAction?.Invoke();

    public void SetConditionCount(int count)
    {
        var carried = _carriesOver ? Math.Max(0, -_conditionCount) : 0;
        _conditionCount = count - carried;
        if (carried > 0 && _conditionCount <= 0)
            ConditionStepBase<TFamily>.Current?.EndStepAndGoToNextStep();
    }

    /// <summary>Counts that come after the step is complete are lost, unless they are carried over.</summary>
    public void OnCount()
    {
        if (--_conditionCount == 0)
            ConditionStepBase<TFamily>.Current?.EndStepAndGoToNextStep();
    }

    protected override void OnCreate()
    {
        CountAction += OnCount;
        SetConditionCountAction += SetConditionCount;
    }

    protected override void OnDestroy()
    {
        CountAction -= OnCount;
        SetConditionCountAction -= SetConditionCount;
    }
}
