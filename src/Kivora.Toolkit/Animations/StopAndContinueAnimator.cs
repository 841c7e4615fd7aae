/*
 * Pauses by setting the player's speed to 0 and resumes at 1, so no time is saved.
 */
namespace Kivora.KorrinAnimation;

/// <inheritdoc/>
public class StopAndContinueAnimator : AnimationPlayHandler
{
    public required ClipPlayer _animator;

    public override void PauseAnimation() => (_animator.Speed, isPaused) = (0, true);

    public override void PlayAnimation() => (_animator.Speed, isPaused) = (1, false);
}
