namespace Kivora.Toolkit;

/// <summary>Counts down the conditions of a family's current step. A level has one, on its root.</summary>
public abstract class ConditionCounter<TFamily> : Component
    where TFamily : ConditionStepBase<TFamily>
{
    private int _conditionCount;

    /// <summary>Invoked once for each condition that is met; null in a level without a counter.</summary>
    public static Action? CountAction { get; private set; }
    public static Action<int>? SetConditionCountAction { get; private set; }

    /// <summary>Counts one condition. Handy to bind: <c>egg.OnComplete.Bind(StepConditionDetector.Count)</c>.</summary>
    public static void Count() => CountAction?.Invoke();

    public void SetConditionCount(int count) => _conditionCount = count;

    /// <summary>Counts that come after the step is complete are lost.</summary>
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
