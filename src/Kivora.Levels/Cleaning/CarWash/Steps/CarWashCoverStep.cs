namespace Kivora.CarWash;

/// <summary>Rubs a layer onto the car. Its node stays on, with the layer, until the step that wipes it takes over.</summary>
public abstract class CarWashCoverStep(ESound sound, bool stopsOnPause) : CarWashToolStep(sound)
{
    private float progress;
    private bool _firstScratch;
    private bool _isInteracting;

    public override ScratchSurface[] Surfaces => [Cover];

    /// <summary>It starts erased and is rubbed back.</summary>
    protected abstract ScratchSurface Cover { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        BringTool();
        Cover.ProgressReported.Add(OnProgress);
    }

    public override void OnExit()
    {
        base.OnExit();
        Cover.ProgressReported.Remove(OnProgress);
        _tool.SetActive(false);
    }

    protected override void OnCreate() =>
        this.WatchPause(() =>
        {
            if (stopsOnPause && _controller?.CurStepType == StepType)
                Sound.Stop();
        });

    protected override void OnBeingHeld(bool isHeld)
    {
        _isInteracting = isHeld;
        base.OnBeingHeld(isHeld);
    }

    private void OnProgress(float erased)
    {
        var covered = 1 - erased;
        if (covered != progress && _isInteracting)
            PlayOnce(Sound);
        _firstScratch |= Cover.HasBeenScratched;
        progress = _firstScratch ? covered : 0;
        if (progress <= 0.9f)
            return;
        _isDoneStep = true;
        Cover.Clear();
    }
}
