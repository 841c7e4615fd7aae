using Kivora.Toolkit;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// Beside a surface: plays its sound and its effect in stretches while it changes, lets a tool's picture follow the
/// progress, and counts one condition of the current step when the surface is done.
/// </summary>
public class ScratchProgressHelper : ScratchProgressBase
{
    /// <summary>Decides the end by its own thresholds, once, rather than by the surface's completion.</summary>
    public bool _isCleanerCondition;

    /// <summary>The end in erase mode, when <see cref="_isCleanerCondition"/> is set.</summary>
    public float _maxProgress = 0.95f;

    /// <summary>The end in restore mode, when <see cref="_isCleanerCondition"/> is set.</summary>
    public float _minProgress = 0.05f;

    /// <summary>Seconds of one stretch of sound.</summary>
    public float _maxTimeOut = 0.6f;

    public Particles? _effect;

    /// <summary>A picture whose alpha follows the progress at the start of each stretch.</summary>
    public SpriteRenderer? _toolSr;

    /// <summary>The picture's alpha is what is left rather than what is done.</summary>
    public bool _invertTool;

    /// <summary>Raised with the progress as each stretch of sound starts.</summary>
    public EventList<float> OnTimeOut { get; } = new();

    public ScratchSurface ScratchCard => _scratchCard;

    protected override float BurstLength => _maxTimeOut;

    /// <summary>The surface is done: raises <see cref="ScratchProgressBase._onCount"/>, and counts when it is a condition.</summary>
    public void CheckProgress(float progress)
    {
        _onCount.Raise();
        if (_isCondition)
            Brask.StepConditionDetector.Count();
    }

    protected override void OnCreate()
    {
        if (!_isCleanerCondition)
            _scratchCard.Completed.Add(CheckProgress);
        base.OnCreate();
    }

    protected override void OnBurst(float progress)
    {
        _effect?.Play();
        if (_toolSr is not null)
            _toolSr.Alpha = _invertTool ? 1 - progress : progress;
        OnTimeOut.Raise(progress);
    }

    protected override void StopSound()
    {
        base.StopSound();
        _effect?.Stop();
    }

    protected override void OnProgress(float progress)
    {
        if (!_isCondition || !_isCleanerCondition)
            return;
        var done = _scratchCard.Mode switch
        {
            ScratchMode.Restore => progress <= _minProgress,
            ScratchMode.Erase => progress >= _maxProgress,
            _ => false,
        };
        if (!done)
            return;
        _isCleanerCondition = false;
        CheckProgress(progress);
    }
}
