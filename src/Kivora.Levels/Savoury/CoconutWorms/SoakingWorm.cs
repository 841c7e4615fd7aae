using Kivora.KorrinHelper;

namespace Kivora.CoconutWormLevel;

/// <summary>The soap pours foam over the worms. It is judged each time the bottle is let go.</summary>
public sealed class SoakingWorm : WormStep
{
    internal const float Covered = 0.95f;

    public required Soap soap;

    /// <summary>Painted in: scratching it brings the foam.</summary>
    public required ScratchSurface scratch;
    public float _progressPercentage;
    public bool _isFirstTimeScratch;

    public Node GOSoap => soap.Node;
    public Node GOScratch => scratch.Node;

    public override void InitStep()
    {
        base.InitStep();
        soap.Node.Hide();
        soap.CanDrag = false;
        scratch.InputEnabled = false;
        _progressPercentage = 0;
        soap.SetCallbackWithAction(beginDrag: BeginDrag, drag: Drag, endDrag: () => Check().Forget());
    }

    public override void StartStep()
    {
        StartTutorial();
        scratch.Node.Show();
        SlideIn(
            soap,
            () =>
            {
                soap.CanDrag = true;
                base.StartStep();
            }
        );
    }

    public override void EndStep()
    {
        StopIdleCount();
        EndTutorial();
        base.EndStep();
    }

    /// <summary>The share of foam laid, from the surface's erased share; nothing until a stroke has touched it.</summary>
    public static float Judge(float erased, bool hasScratched, float previous) =>
        hasScratched || previous != 0 ? 1 - erased : 0;

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += OnLevelStateChange;

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= OnLevelStateChange;

    private static void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ESound.Worm_Soap_Spawn.Stop();
    }

    private void BeginDrag()
    {
        ESound.Worm_Soap_Spawn.Loop();
        StopIdleCount();
        EndTutorial();
        soap.SetSprinkling(true);
        scratch.Measuring = false;
        scratch.InputEnabled = true;
    }

    private void Drag()
    {
        if (scratch.IsScratching)
            _isFirstTimeScratch = true;
    }

    private async Task Check()
    {
        ESound.Worm_Soap_Spawn.Stop();
        scratch.Measuring = true;
        soap.SetSprinkling(false);
        scratch.InputEnabled = false;
        await WaitFrames();
        scratch.UpdateProgress();
        _progressPercentage = Judge(scratch.Progress, _isFirstTimeScratch, _progressPercentage);
        RestartIdleCount();
        if (_progressPercentage < Covered)
        {
            // Back to its tray for the next go, rather than left over whatever it was let go on.
            soap.ResetPosition();
            return;
        }
        _progressPercentage = 1;
        Finish(soap);
        scratch.Clear();
        DragObjectHelper.FadeAway(soap, 0.5f, EndStep);
    }
}
