namespace Room;

/// <summary>
/// Fits the room to the screen as it is created: shrinks it on a screen taller than the one it was drawn for, and
/// stretches the background over the whole view.
/// </summary>
public sealed class AutoResponsive : Component
{
    /// <summary>Height over width of the screen the room was drawn for.</summary>
    public float standardResolution = 16f / 9;

    public SpriteRenderer? _background;

    protected override void OnCreate()
    {
        Node.Scale3 = global::AutoResponsive.Scaled(Node.Scale3, Screen.Size.Y / Screen.Size.X, standardResolution);
        _background?.Size = Camera.Main.View.Size;
    }
}
