namespace Brindle.FootCat;

/// <summary>Knows whose turn it is: the index of the one tool that may be picked now.</summary>
public sealed class FootCatController : Component
{
    public int _currentStepIndex;

    public int CurrentStep => _currentStepIndex;

    public void SetCurrentStep(int currentStep) => _currentStepIndex = currentStep;

    protected override void OnCreate()
    {
        CameraController.Instance.SetSize(5.6f);
        CameraController.Instance.SetPosition(0, 0);
    }
}
