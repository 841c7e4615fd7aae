namespace Brask;

/// <summary>Centres and sizes the camera as the level is created.</summary>
public class AutoResponsive : Component
{
    public float orthographicSize = 6;
    public SpriteRenderer? _background;

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(orthographicSize, true);
        _background?.Size = Camera.Main.View.Size;
    }
}
