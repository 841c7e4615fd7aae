/*
 * Pauses one named clip by saving its time and stopping the player, then writes that time back
 * before playing it again.
 */
namespace Kivora.KorrinAnimation;

/// <inheritdoc/>
public class StopAndContinueAnimation : AnimationPlayHandler
{
    public ClipPlayer? _anim;
    public string _animationName = "YourAnimationClipName";

    private float _pauseTime;

    public void SetData(ClipPlayer animation, string animationName) =>
        (_anim, _animationName) = (animation, animationName);

    /// <summary>How far into its clip the animation has played, counting the time it stood paused at.</summary>
    public float Played =>
        isPaused ? _pauseTime
        : _anim is not null && _anim.Plays(_animationName) ? _anim.Time
        : 0;

    /// <summary>
    /// The next PlayAnimation starts from 0; a clip that is running now is not stopped.
    /// </summary>
    public void ResetPause() => (_pauseTime, isPaused) = (0, true);

    public override void PauseAnimation()
    {
        // When the clip is not playing, isPaused and the saved time stay as they were.
        if (_anim is null || !_anim.Plays(_animationName))
            return;
        (_pauseTime, isPaused) = (_anim.Time, true);
        _anim.Stop();
    }

    public override void PlayAnimation()
    {
        // Ignoring a call while unpaused keeps a running clip from jumping back to _pauseTime.
        if (_anim is null || !isPaused)
            return;
        (_anim.Time, isPaused) = (_pauseTime, false);
        _anim.Play(_animationName);
    }

    public void StopAnimationAtFirstFrame()
    {
        _anim?.Stop();
        _anim?[_animationName].Sample(0);
    }
}
