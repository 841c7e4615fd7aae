namespace Brask;

/// <summary>Stretches backgrounds over all that the camera sees.</summary>
public class AutofullBackground : Component
{
    public List<SpriteRenderer> _backgrounds = [];

    protected override void OnStart() => _backgrounds.ForEach(background => background.Size = Camera.Main.View.Size);
}
