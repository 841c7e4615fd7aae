namespace Kivora.KorrinTutorial;

/// <summary>An effect that shows the player what to do.</summary>
public class TutorialTemplate : Component
{
    public virtual void StartTutorial() { }

    public virtual void EndTutorial() { }
}
