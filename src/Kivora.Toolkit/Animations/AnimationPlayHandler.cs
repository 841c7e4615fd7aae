namespace Kivora.KorrinAnimation;

/// <summary>An animation that runs only while the player works, and goes on where it stopped.</summary>
public class AnimationPlayHandler : Component
{
    protected bool isPaused = true;

    public bool IsPaused => isPaused;

    public virtual void PauseAnimation() { }

    public virtual void PlayAnimation() { }
}
