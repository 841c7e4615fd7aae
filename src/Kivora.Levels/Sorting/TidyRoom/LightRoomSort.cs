namespace Kivora;

/// <summary>A light switch: each press turns its light on or off. It has nothing to do with winning.</summary>
public sealed class LightRoomSort : Component, IPressHandler
{
    public required SpriteRenderer _spriteLight;
    public bool _isLight;

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.Turn_on_Switch.Play();
        _spriteLight.Enabled = !_isLight;
        _isLight = !_isLight;
    }
}
