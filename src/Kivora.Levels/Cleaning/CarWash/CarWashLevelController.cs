namespace Kivora.CarWash;

/// <summary>Runs the wash as a state machine in place of the step list: each step names the one that follows it.</summary>
public sealed class CarWashLevelController : GameLevel
{
    /// <summary>Where the camera looks. The sheets are centred on it.</summary>
    internal static readonly Vector2 Centre = new(1, 0);
    internal const float CameraSize = 7;

    private static readonly ESound[] WorkSounds =
    [
        ESound.CarWash_Cha,
        ESound.CarWash_Cha2,
        ESound.CarWash_HutBui,
        ESound.CarWash_Lau,
        ESound.CarWash_MoveItem,
        ESound.CarWash_Spray,
        ESound.CarWash_Switch,
        ESound.CarWash_StartSound,
    ];

    public required Canvas _bgCanvas;
    public required Node _rootLevel;
    public List<CarWashBaseStep> _steps = [];
    public required CarWashWinController _resultController;

    private ECarWashStepType _curStepType;
    private bool _isWin;
    private CarWashBaseStep? _curStep;

    public ECarWashStepType CurStepType => _curStepType;

    public override void Play()
    {
        CameraController.Instance.SetPosition(Centre.X, Centre.Y);
        CameraController.Instance.SetSize(CameraSize);
        _rootLevel.Show();
        Init();
    }

    public async Task ChangeStep(ECarWashStepType stepType, float delayTime = 0)
    {
        await WaitSeconds(delayTime);
        _curStep?.OnExit();
        _curStep = GetStep(stepType);
        _curStep?.OnEnter();
    }

    /// <summary>Finds a step and records its type as the current one.</summary>
    public CarWashBaseStep? GetStep(ECarWashStepType stepType)
    {
        var step = GetStep<CarWashBaseStep>(stepType);
        _curStepType = step?.StepType ?? ECarWashStepType.None;
        return step;
    }

    /// <summary>Finds a step and leaves the current type alone.</summary>
    public T? GetStep<T>(ECarWashStepType stepType)
        where T : CarWashBaseStep => _steps.OfType<T>().FirstOrDefault(step => step.StepType == stepType);

    public void Win()
    {
        if (_isWin)
            return;
        _isWin = true;
        ChangeStep(ECarWashStepType.None).Forget();
        _resultController.ShowWin();
    }

    public void StopAllSound()
    {
        if (Game.Current.IsQuitting || !AudioManager.Instance.IsRunning)
            return;
        foreach (var sound in WorkSounds)
            sound.Stop();
    }

    protected override void OnCreate() => _bgCanvas.WorldCamera = CameraController.Instance.Camera;

    protected override void OnUpdate() => _curStep?.OnUpdate();

    protected override void OnDestroy() => StopAllSound();

    private void Init()
    {
        foreach (var step in _steps)
            step.Init(this);
        ChangeStep(ECarWashStepType.CleanDirt).Forget();
    }
}
