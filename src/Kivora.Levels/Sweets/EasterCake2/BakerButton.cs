namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A part of the oven that answers a press: its door, a knob or the start button.</summary>
public sealed class BakerButton : Component, IPressHandler
{
    public required Collider _collider;

    public EventList OnTouch { get; } = new();

    public void SetInteractable(bool allow) => _collider.Enabled = allow;

    public void OnPointerPress()
    {
        if (!Feedback.IsPointerOverUI)
            OnTouch.Raise();
    }
}
