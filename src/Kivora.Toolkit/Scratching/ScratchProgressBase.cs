using Brask;

namespace Kivora.Toolkit;

/// <summary>Beside a surface: plays its sound in stretches while it changes, and reports when it is done.</summary>
public abstract class ScratchProgressBase : Component
{
    private const float SoundStretch = 0.6f;

    /// <summary>How long one stretch of sound lasts; the next change after it starts the next.</summary>
    protected virtual float BurstLength => SoundStretch;

    /// <summary>A finished surface counts as one condition of the current step.</summary>
    public bool _isCondition = true;
    public PlaySound? _sound;

    protected float _lastProgress;

    private float _timeout;
    private bool _isSoundPlaying;

    /// <summary>Raised when the surface is done.</summary>
    public EventList _onCount { get; } = new();

    protected ScratchSurface _scratchCard => field ??= Node.Require<ScratchSurface>();
    protected bool IsRestoring => _scratchCard.Mode == ScratchMode.Restore;

    public void SetSound(PlaySound? sound) => _sound = sound;

    /// <summary>Gets the reports that come while the surface takes input, before <see cref="_lastProgress"/> changes.</summary>
    protected abstract void OnProgress(float progress);

    /// <summary>A stretch of sound has just started, at this progress.</summary>
    protected virtual void OnBurst(float progress) { }

    protected virtual void StartSound() => _sound?.Play();

    protected virtual void StopSound() => _sound?.Stop();

    protected void StopListening() => _scratchCard.ProgressReported.Remove(Report);

    protected override void OnCreate() => _scratchCard.ProgressReported.Add(Report);

    protected override void OnUpdate()
    {
        if (_isSoundPlaying && (_timeout -= Time.Delta) <= 0)
            Silence();
    }

    protected override void OnDisable() => Silence();

    private void Report(float progress)
    {
        if (!_scratchCard.InputEnabled)
            return;
        if (!_isSoundPlaying && progress != _lastProgress)
        {
            (_isSoundPlaying, _timeout) = (true, BurstLength);
            StartSound();
            OnBurst(progress);
        }
        OnProgress(progress);
        _lastProgress = progress;
    }

    private void Silence()
    {
        _isSoundPlaying = false;
        StopSound();
    }
}
