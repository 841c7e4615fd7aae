using Brask;

namespace Kivora.Painting;

/// <summary>
/// Beside a coat's surface: counts the coat once it is on, and plays the painting's sound and sparkle in stretches
/// while it goes on.
/// </summary>
public sealed class ScratchProgressHelperCustom : ScratchProgressHelper
{
    /// <summary>The share to erase, for a surface in erase mode judged here.</summary>
    public float _progress = 0.35f;
    public Particles? _fxWhenProgress;
    public bool _isDontPlayFx;

    protected override void OnProgress(float progress)
    {
        if (_isCondition && _isCleanerCondition && !IsRestoring && progress >= _progress)
        {
            _isCleanerCondition = false;
            CheckProgress(progress);
        }
        base.OnProgress(progress);
    }

    protected override void StartSound()
    {
        base.StartSound();
        if (!_isDontPlayFx)
            _fxWhenProgress?.Play();
    }

    protected override void StopSound()
    {
        base.StopSound();
        if (!_isDontPlayFx)
            _fxWhenProgress?.Stop();
    }
}
