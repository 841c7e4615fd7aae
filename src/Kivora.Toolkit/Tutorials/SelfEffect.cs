namespace Kivora.KorrinTutorial;

/// <summary>A tutorial that is an object, shown and hidden.</summary>
public class SelfEffect : TutorialTemplate
{
    public required Node goEffect;

    public void SetObjectPosition(Vector2 position) => goEffect.Position = position;

    public override void StartTutorial() => goEffect.Show();

    public override void EndTutorial() => goEffect.Hide();
}
