namespace Kivora.Sandor;

/// <summary>A step of a <see cref="StepController"/>: a node that is shown until its sub steps are done.</summary>
public class Step : Component
{
    public int _totalSubSteps;

    protected StepController? _controller;
    protected int _subStepIndex;

    public event Action? OnStepCompleted;

    public void Init(StepController controller) => _controller = controller;

    public virtual void OnEnter()
    {
        Node.Show();
        _subStepIndex = 0;
    }

    public virtual void OnExit() => Node.Hide();

    public void CompleteSubStep()
    {
        if (++_subStepIndex == _totalSubSteps)
            CompleteStep();
    }

    public void CompleteStep()
    {
        OnStepCompleted?.Invoke();
        _controller?.GoNextStep();
    }
}
