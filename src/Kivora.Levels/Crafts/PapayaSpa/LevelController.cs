using Kivora.Core;

namespace Kivora.Level.Papaya;

/// <summary>The face spa: it runs its own steps, one at a time, each with its own tools, and wins after the last.</summary>
public sealed class LevelController : GameLevel
{
    public const float CameraSize = 11;

    /// <summary>How long the cover stays up before the first step.</summary>
    public const float StartDelay = 0.5f;

    public const float WinDelay = 2;

    public required List<Step> _steps;
    public required Papaya _papaya;
    public required DragController _dragController;
    public required Node _transitionUI;
    public required Particles _fxSparkle;

    private int _stepIndex;
    private Step? _curStep;

    public Step? CurStep => _curStep;

    public override void StartLevel() => _ = Initialise();

    public void ChangeStep(Step step)
    {
        _curStep?.OnExit();
        _curStep = step;
        currentStepIndex = _stepIndex;
        step.OnEnter();
    }

    public void ChangeStep() => ChangeStep(_steps[_stepIndex]);

    public void GoNextStep()
    {
        _stepIndex++;
        AudioManager.Instance.PlaySound(ESound.blink, 1);
        if (_stepIndex < _steps.Count)
        {
            TryNextHint();
            ChangeStep();
            return;
        }
        _fxSparkle.Play();
        LevelManager.Instance.WinLevel(WinDelay);
    }

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: true);
        HeartHandler.Instance.ShowHeart(true);
        _transitionUI.Show();
    }

    private async Task Initialise()
    {
        // The wait ends with the level, so a level left during the cover starts nothing.
        await WaitSeconds(StartDelay);
        _transitionUI.Hide();
        _curStep = null;
        _stepIndex = 0;
        currentHintIndex = 0;
        _dragController.IsUpdate = true;
        foreach (var step in _steps)
            step.Init(this);
        _papaya.Init();
        ChangeStep();
    }
}
