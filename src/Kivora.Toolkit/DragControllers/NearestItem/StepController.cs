/*
 * Shows one step at a time: creation enters the first, and each step's CompleteStep calls
 * GoNextStep, which swaps in the next or, past the end, runs the completion callback.
 */
namespace Kivora.Sandor;

/// <summary>Walks once through a list of steps, from the moment it is created.</summary>
public class StepController : Component
{
    public List<Step> _steps = [];

    private int _stepIndex;
    private Step? _curStep;
    private Action? _onComplete;

    public void Init()
    {
        _steps.ForEach(step => step.Init(this));
        if (_steps.Count > 0)
            ChangeStep(_steps[0]);
    }

    public void ChangeStep(Step? step)
    {
        _curStep?.OnExit();
        _curStep = step;
        step?.OnEnter();
    }

    public void GoNextStep()
    {
        // With two steps the index goes to 1, then 2, which runs the callback; the last step is
        // not exited here.
        if (++_stepIndex < _steps.Count)
            ChangeStep(_steps[_stepIndex]);
        else
            _onComplete?.Invoke();
    }

    public void SetOnCompleteCallback(Action? action) => _onComplete = action;

    public void OnStepCompleted() => GoNextStep();

    protected override void OnCreate() => Init();
}
