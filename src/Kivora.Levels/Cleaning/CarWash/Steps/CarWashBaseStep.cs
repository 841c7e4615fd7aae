namespace Kivora.CarWash;

/// <summary>A state of the <see cref="CarWashLevelController"/>. Its node shows from its entry on.</summary>
public abstract class CarWashBaseStep : Component
{
    protected const float FadeTime = 0.5f;

    protected bool _isDoneStep;
    protected CarWashLevelController? _controller;

    public abstract ECarWashStepType StepType { get; }

    /// <summary>For the layout's changes of scenery. The step's node is showing by then.</summary>
    public EventList Entered { get; } = new();

    public virtual void Init(CarWashLevelController controller) => _controller = controller;

    public virtual void OnEnter()
    {
        _isDoneStep = false;
        Node.Show();
        Entered.Raise();
    }

    /// <summary>Unlike the engine's hook, this comes from the controller, and only while the step is current.</summary>
    public new virtual void OnUpdate() { }

    public virtual void OnExit() => _controller?.StopAllSound();

    protected static void PlayOnce(ESound sound) => AudioHelper.PlaySoundIfNotPlaying(sound, false);

    protected void GoToNextStep(float delay = 0) => _controller?.ChangeStep(StepType + 1, delay).Forget();
}
